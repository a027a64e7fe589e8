/*
 * Builds a round's board from its point of interest and brings it to the state where play can
 * begin. StartRoundWithPieceTemplates resets the round data, grid and inventory, then either calls
 * PowerupsSelected itself or leaves the game in powerup selection until that is called. A new
 * round then runs RoundStartPlantPlacement, which places pieces over several frames and begins the
 * record at its end; a saved round skips this and is loaded by Resume. EndTutorial runs the same
 * placement again on the existing board.
 */
namespace Vernholt.Game;

// The start of a round: building its board, then scattering the start pieces or restoring a saved round.
public sealed partial class BoardHandler
{
    private const string RoundsStartedKey = "numRoundsStarted";
    private const float StartPieceSeconds = 0.5f;
    private const float StartSeedDelay = 0.75f;

    /// <summary>
    /// While this is unfinished the board does not count as at rest and ShowScore holds back the
    /// change in points. It is not started for a resumed round.
    /// </summary>
    private Routine? startPlacement;
    private bool mStartedAsTutorial;

    /// <param name="resumeBoardState">The saved round to go on with; null for a new one.</param>
    public void StartRoundWithPieceTemplates(
        PointOfInterest_GameBoard POI, BoardSerialization.GameRecord? resumeBoardState)
    {
        myCurrentPOI = POI;
        gameDef = POI.gameDefFile;
        roundData = new GameInstanceData
        {
            turnsLeft = (ushort)gameDef.turnsPerGame,
            creature = POI.gameGuideCreature.IfAlive(),
            rabbitChance = gameDef.rabbitChanceStart,
            armadilloChance = gameDef.armadilloChanceStart,
        };

        // Needs gameDef, set above, for the dirt prefab, and sets centerTileLocation, which the
        // ring lookup below depends on.
        BuildGrid(POI);
        audioManager.Event_EnteredGameRound(1, 1);
        ModeScreen?.HidePostGame();
        GridUtilities.GetRingLocations(centerTileLocation, RabbitRing, mRabbitSpawnPieces);
        inventory = inventory.IfAlive() ?? Owner.Add<Inventory>(static added => added.allowStacking = false);
        inventory.Empty();
        grid.DispatchGameplayEvent(GameplayEventType.GameStarted);

        // The very first round is kept free of creatures.
        var roundsStarted = SaveGame.GetInt(RoundsStartedKey, 0) + 1;
        SaveGame.SetInt(RoundsStartedKey, roundsStarted, true);
        // The count already includes this round: the first gives 1 > 1, which is false, and the
        // second 2 > 1.
        roundData.shouldSpawnRabbits = roundData.shouldSpawnArmadillo = roundsStarted > 1;

        // Powerup selection is offered only in a new round outside the tutorial, and only if the
        // player has powerups to choose from.
        if (resumeBoardState is not null || GlobalSceneState.InTutorial || game.powerupInventory.ItemCount() == 0)
        {
            PlayScreen?.InitializePlayScreen();
            PowerupsSelected(spawnRandomFlowers: resumeBoardState is null);
        }
        else
        {
            game.SetGameState(GameState.PregamePowerupSelect);
        }

        TarnwellAnalytics.StartRound();
        TarnwellAnalytics.InitCumulativeStats();
        audioManager.Event_GameRoundStarted();
        ResetRandomRewards(gameDef.rewardPossibilities);
        if (resumeBoardState is not null)
        {
            // Comes last because the steps above write starting values, such as an empty inventory
            // and a pattern difficulty of 0, which would overwrite what is loaded here.
            Resume(resumeBoardState);
        }
    }

    public void PowerupsSelected(bool spawnRandomFlowers)
    {
        // Set before placement starts, since Count scores pieces only while the state is Playing.
        game.SetGameState(GameState.Playing);
        if (spawnRandomFlowers)
        {
            startPlacement = StartRoutine(RoundStartPlantPlacement());
        }
    }

    /// <summary>Turns the tutorial into a full round. The tutorial flag must have been cleared.</summary>
    public void EndTutorial()
    {
        // Finish Garden is offered as soon as the flag is cleared, and may have come first.
        if (IsInPlay)
        {
            // With the tutorial flag still set, this would place the tutorial plant again and
            // scatter no start pieces.
            startPlacement = StartRoutine(RoundStartPlantPlacement());
        }

        mStartedAsTutorial = true;
    }

    private void BuildGrid(PointOfInterest_GameBoard board)
    {
        grid = new SceneObject("gameGrid", Transform).Add<HexGrid>();
        grid.Transform.SetPose(board.worldGrid.Transform.Position, board.worldGrid.Transform.Rotation);
        WorldInteraction.Instance?.SetCurrentGrid(grid);
        foreach (var original in board.gamePieces)
        {
            // Only the prefab is swapped. Pose, cell and special tag still come from the original,
            // so PlaceTutorialPlant can find its tile by tag.
            var template = original.mType == PieceType.InactiveGameBoard ? gameDef.mDirtPrefab : original;
            var tile = template.Instantiate(original.Transform.Position, original.Transform.Rotation);
            tile.specialTag = original.specialTag;
            tile.Owner.SetActive(true);
            grid.AddObjectToGrid(tile.Owner, original.gridLocation, setPositionInWorld: false);
        }

        // A separate pass, so that each piece is initialised when all the tiles are already in the
        // grid.
        grid.IterateGridGamePieces(HexGrid.PieceFilter.EVERYTHING, piece => piece.PostSpawnInit(grid));

        var (sum, count) = (Vector3.Zero, 0);
        grid.IterateGridObjects(false, false, root => (sum, count) = (sum + root.Transform.LocalPosition, count + 1));
        // The centre is the cell under the mean position: roots at x = 0, 1 and 2 give 3 / 3 = 1.
        // Math.Max keeps an empty grid from dividing by zero.
        centerTileLocation = GridUtilities.PositionToAxial(sum / Math.Max(count, 1), GridUtilities.GRID_RADIUS);
    }

    private IEnumerator<Wait> RoundStartPlantPlacement()
    {
        CinematicMode.SetActive(true, true, true);
        try
        {
            mStartedAsTutorial = GlobalSceneState.InTutorial;
            if (GlobalSceneState.InTutorial)
            {
                PlaceTutorialPlant();
            }
            else
            {
                // Taken once and shared by all the rules; PlaceStartPiece removes each tile it
                // uses, so no two start pieces get the same one.
                var freeTiles = GetAllEmptyPieces();
                var dailyRewards = game.dailyChallengeComplete ? gameDef.dailyRewardPieces : [];
                foreach (var rule in gameDef.gameStartPieces.Concat(dailyRewards))
                {
                    // Stops early when tiles run out: with 3 left and a spawnCount of 5, three are
                    // placed and the fourth call returns false.
                    for (var i = 0; i < rule.spawnCount && PlaceStartPiece(rule, freeTiles); i++)
                    {
                        yield return Wait.Seconds(StartPieceSeconds);
                    }
                }
            }
        }
        finally
        {
            CinematicMode.SetActive(false, true, true);
        }

        // The start pieces count, but were not won.
        pointChange = 0;
        // With the change cleared, ShowScore would see nothing to display, so this flag makes it
        // draw the new total.
        roundData.pointDisplayDirty = true;
        // Begun only now so that the record starts from a board with its pieces in place. After
        // EndTutorial it replaces the tutorial's record, which BeginRecord kept out of SaveGame.
        BeginRecord();
    }

    private void PlaceTutorialPlant()
    {
        var tiles = new List<GamePiece>();
        grid.GetAllGamePiecesWithSpecialTag(GamePiece.TutorialTag, tiles);
        if (tiles.Count == 0)
        {
            Log.Error("Need to mark at least one game piece as a tutorial piece.");
            return;
        }

        // Only the first tagged tile is used, however many there are.
        var plant = grid.SpawnGamePiece(tiles[0].gridLocation, gameDef.mPlantPrefabs[0], createdAsStacked: true, 0);
        (plant as GamePiece_Plant)?.SetIsMature(true, animateGrowth: true, triggerGlowEvent: false, 0);
    }

    /// <summary>
    /// Puts one piece on a random free tile; false means that no tile was left.
    /// </summary>
    private bool PlaceStartPiece(BoardStartPiece rule, List<GamePiece> freeTiles)
    {
        if (freeTiles.Count == 0)
        {
            Log.Message("Ran out of spaces to spawn pieces on game start!");
            return false;
        }

        var tile = SeededRandom.Shared.Pick(freeTiles);
        freeTiles.Remove(tile);
        var piece = grid.SpawnGamePiece(tile.gridLocation, rule.piecePrefab, createdAsStacked: true, 0);
        if (piece is GamePiece_Plant { mType: PieceType.Plant1 } plant)
        {
            plant.SetIsMature(true, animateGrowth: true, triggerGlowEvent: false, StartSeedDelay);
        }

        // StartRoundWithPieceTemplates sent this event over the grid before the piece existed, so
        // it is passed on here.
        piece.OnGameplayEvent(GameplayEventType.GameStarted, grid, null);
        if (rule.specialSpawnAOL is { } script)
        {
            ActionObjectEngine.Instance.ExecuteAOL(script, piece);
        }

        return true;
    }
}
