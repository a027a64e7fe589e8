/*
 * RollForCreatures draws one number for each kind of creature, the armadillo first, and compares
 * it with that kind's chance in roundData. A roll at or under the chance leads to
 * TrySpawnArmadillo or SpawnARabbitHole, which filter cells into the shared validPieces and pick
 * one at random. Holes, rabbits and armadillos are all made by SpawnCreature, which stacks the
 * piece on its cell and records the event. GrieferSpawnSimulator works on local copies of the
 * chances and leaves the board alone.
 */
namespace Vernholt.Game;

// Creatures appear between turns, by chances that grow with every turn in which none did.
public sealed partial class BoardHandler
{
    /// <summary>How far from the centre rabbit holes open.</summary>
    private const int RabbitRing = 3;

    /// <summary>
    /// Candidate cells for a hole. Being listed is not enough: the cell must also hold a rock at
    /// the moment of the spawn.
    /// </summary>
    private readonly List<GridCoordAxial> mRabbitSpawnPieces = new(50);
    /// <summary>
    /// Scratch list shared by the rabbit and armadillo searches. Each clears it first, so its
    /// contents mean nothing once a cell is picked.
    /// </summary>
    private readonly List<GridCoordAxial> validPieces = new(30);

    /// <summary>The last roll for a rabbit.</summary>
    public float rChance { get; private set; }

    /// <summary>The last roll for an armadillo.</summary>
    public float aChance { get; private set; }

    public static bool IsBeam(HexGrid grid, GridCoordAxial loc) => grid.IsUnderBeam(loc);

    public void SpawnARabbitHole()
    {
        validPieces.Clear();
        validPieces.AddRange(
            mRabbitSpawnPieces.Where(cell => GetPieceTypeAtGridLoc(cell, getStacked: true) == PieceType.Rock));
        if (validPieces.Count == 0)
        {
            Log.Error("Couldn't spawn a rabbit because we couldn't find a valid spot!");
            return;
        }

        SpawnARabbitHole(SeededRandom.Shared.Pick(validPieces));
    }

    /// <summary>
    /// Without a hole prefab SpawnCreature returns null, and neither a piece nor a sound appears.
    /// </summary>
    public void SpawnARabbitHole(GridCoordAxial gridLocation)
    {
        if (SpawnCreature(gridLocation, gameDef.mRabbitHolePrefab) is { } hole)
        {
            audioManager.PlayOneShotEffect(audioManager.snd_dig, hole.Transform.Position, 1, 1);
        }
    }

    /// <summary>Lets a rabbit out of the hole on the cell.</summary>
    public void SpawnARabbit(GridCoordAxial gridLocation)
    {
        if (SpawnCreature(gridLocation, gameDef.mRabbitPrefab) is { } rabbit)
        {
            rabbit.Transform.Position = grid.CalculateObjectWorldPosForGridPosition(gridLocation);
            audioManager.PlayOneShotEffect(audioManager.snd_rabbitHop, rabbit.Transform.Position, 1, 1);
            TarnwellAnalytics.AddToCumulativeStat(VernholtStats.RABBITS, 1);
        }
    }

    /// <summary>It needs bare soil that is under no beam and beside no creature.</summary>
    public bool TrySpawnArmadillo()
    {
        validPieces.Clear();
        validPieces.AddRange(
            from piece in grid.BareTiles()
            where !IsBeam(grid, piece.gridLocation)
            where !grid.AnyAdjacentPiece(piece.gridLocation, static other => other.mType == PieceType.Griefer)
            select piece.gridLocation);
        // False tells RollForCreatures that nothing came, so the armadillo's chance goes on
        // growing instead of being reset.
        if (validPieces.Count == 0 || gameDef.mArmadilloPrefab is null)
        {
            return false;
        }

        var cell = SeededRandom.Shared.Pick(validPieces);
        SpawnCreature(cell, gameDef.mArmadilloPrefab);
        audioManager.PlayOneShotEffect(
            audioManager.snd_rabbitHop, grid.CalculateObjectWorldPosForGridPosition(cell), 1, 1);
        TarnwellAnalytics.AddToCumulativeStat(VernholtStats.ARMADILLOS, 1);
        return true;
    }

    /// <summary>
    /// Logged as an event that is not the player's, as a cell index and a piece type index, and
    /// without clearing the undo.
    /// </summary>
    public void RecordGenericItemSpawn(GridCoordAxial gridLocation, GamePieceDefinition? pieceDef) =>
        RecordNonPlayerEventWithParms(
            new(BoardSerialization.Util.EVENT_CREATURE_SPAWN, CellIndex(gridLocation)),
            new(BoardSerialization.Util.FindPieceTypeIndexFromPieceDef(pieceDef), 0),
            clearUndo: false);

    /// <summary>For tuning: logs what the round's chances would bring over thirty turns.</summary>
    public void GrieferSpawnSimulator()
    {
        // The start values are copied from gameDef, so the running round keeps its own chances.
        // The rolls do come from the same shared random source as the round's.
        var (rabbitChance, armadilloChance) = (gameDef.rabbitChanceStart, gameDef.armadilloChanceStart);
        var (rabbits, armadillos, twoInATurn, turnsInARow) = (0, 0, 0, 0);
        var spawnedLastTurn = false;
        for (var turn = 0; turn < 30; turn++)
        {
            var rabbit = SeededRandom.Shared.Value() <= rabbitChance;
            rabbitChance = MathF.Min(rabbitChance + gameDef.rabbitChanceIncrease, gameDef.rabbitChanceMax);
            if (rabbit)
            {
                Log.Message("Rabbit turn " + turn);
                rabbits++;
                // Takes effect at once: the armadillo roll just below is made against 0 in a turn
                // that brought a rabbit.
                armadilloChance = 0;
            }

            var armadillo = SeededRandom.Shared.Value() <= armadilloChance;
            armadilloChance = MathF.Min(armadilloChance + 0.02f, gameDef.armadilloChanceMax);
            if (armadillo)
            {
                Log.Message("Armadillo turn " + turn);
                armadillos++;
                rabbitChance = gameDef.rabbitPostSpawnResetChance;
                armadilloChance = gameDef.armadilloPostSpawnResetChance;
            }

            // The rabbit has the last word. If both came, the armadillo's reset values are
            // overwritten and both chances start the next turn at 0.
            if (rabbit)
            {
                rabbitChance = armadilloChance = 0;
            }

            twoInATurn += rabbit && armadillo ? 1 : 0;
            // Must run before spawnedLastTurn is updated. Spawns on turns 4, 5 and 6 count as 2,
            // since turn 4 had none before it.
            turnsInARow += spawnedLastTurn && (rabbit || armadillo) ? 1 : 0;
            spawnedLastTurn = rabbit || armadillo;
        }

        Log.Message($"Rabbits spawned {rabbits}");
        Log.Message($"armadillos spawned {armadillos}");
        Log.Message($"two in a turn {twoInATurn}");
        Log.Message($"turns in a row {turnsInARow}");
    }

    /// <summary>
    /// The piece is spawned before it is recorded because the record needs its definition. A null
    /// template leaves both the grid and the record untouched.
    /// </summary>
    private GamePiece? SpawnCreature(GridCoordAxial cell, GamePiece? template)
    {
        if (template is null)
        {
            return null;
        }

        var creature = grid.SpawnGamePiece(cell, template, createdAsStacked: true, 0);
        RecordGenericItemSpawn(cell, creature.pieceDefinition);
        return creature;
    }

    private void RollForCreatures()
    {
        var round = roundData;
        round.debugGrieferCheckCount++;
        var armadilloMayCome = round.shouldSpawnArmadillo && round.turnsTaken >= gameDef.armadilloStartRound;
        var rabbitMayCome = round.shouldSpawnRabbits
            && round.turnsTaken >= gameDef.rabbitStartRound
            && grid.m_ActivatedMonoliths.Count > 0;

        // Drawn even when no armadillo may come, so aChance shows a fresh roll after each call.
        aChance = SeededRandom.Shared.Value();
        // The order of the tests matters, as the last one changes the board: it runs only after
        // the roll has succeeded.
        var spawned = armadilloMayCome && aChance <= round.armadilloChance && TrySpawnArmadillo();
        if (spawned)
        {
            // The rabbit roll below reads this, so an armadillo changes the odds of a rabbit in
            // the same turn.
            round.rabbitChance = gameDef.rabbitPostSpawnResetChance;
        }

        rChance = SeededRandom.Shared.Value();
        if (rabbitMayCome && rChance <= round.rabbitChance)
        {
            SpawnARabbitHole();
            spawned = true;
        }

        // One creature of either kind resets both chances, and the return skips the growth below.
        if (spawned)
        {
            round.armadilloChance = gameDef.armadilloPostSpawnResetChance;
            round.rabbitChance = gameDef.rabbitPostSpawnResetChance;
            return;
        }

        // A chance grows only while its creature may come. With a chance of 0.28, an increase of
        // 0.05 and a maximum of 0.3, the next turn rolls against 0.3.
        if (armadilloMayCome)
        {
            round.armadilloChance =
                MathF.Min(round.armadilloChance + gameDef.armadilloChanceIncrease, gameDef.armadilloChanceMax);
        }

        if (rabbitMayCome)
        {
            round.rabbitChance = MathF.Min(round.rabbitChance + gameDef.rabbitChanceIncrease, gameDef.rabbitChanceMax);
        }
    }
}
