namespace Vernholt.Playtest;

/// <summary>A way of playing rounds. It sees the whole board, and acts only through the pointer.</summary>
public abstract class Bot
{
    /// <summary>No round should come near this; one that does would go on for ever.</summary>
    private const int MostActions = 5000;

    /// <summary>From the board's play button until the world is back.</summary>
    public RoundResult PlayRound(Garden garden)
    {
        StartRound(garden);
        var result = PlayToTheEnd(garden);
        garden.WaitForWorld();
        return result;
    }

    public void StartRound(Garden garden) => garden.StartRound(ChoosePowerUps(Garden.OwnedPowerUps));

    /// <summary>Plays the round that is under way until its last move has been made.</summary>
    public RoundResult PlayToTheEnd(Garden garden)
    {
        var (round, start, merged) = (garden.Round.roundData, Clock.Now, false);
        for (var actions = 0; garden.State == GameState.Playing; actions++)
        {
            if (actions == MostActions)
            {
                throw new InvalidOperationException($"The round does not end:\n{garden.Board}\n{garden.Items}");
            }

            garden.WaitForCamera();
            merged |= garden.Tops.Exists(static top => top is GamePiece_Monolith { mLevel: > 1 });
            if (!Act(garden))
            {
                garden.FinishGarden();
            }

            garden.WaitForRest();
        }

        return new RoundResult(round.score, round.turnsTaken, Clock.Now - start, round.patternDifficulty, merged);
    }

    /// <summary>
    /// Does one thing on a board that takes input, and does not wait for what comes of it. False when it sees nothing
    /// worth doing any more.
    /// </summary>
    public abstract bool Act(Garden garden);

    /// <summary>What it would like to take into a round, best first.</summary>
    protected virtual IEnumerable<GamePieceDefinition> ChoosePowerUps(List<GamePieceDefinition> owned) => owned;

    protected static bool TryCollect(Garden garden)
    {
        if (garden.Tops.Find(static top => top is GamePiece_Pickup pickup && pickup.CanBeCollected()) is not { } found)
        {
            return false;
        }

        garden.Click(found.gridLocation, wait: false);
        return true;
    }

    protected static bool TryGrow(Garden garden)
    {
        if (!garden.Round.HasAnyUngrownPlants())
        {
            return false;
        }

        garden.Grow(wait: false);
        return true;
    }

    /// <summary>Uses items without a thought: picks up what lies there, and drops anything anywhere.</summary>
    protected static bool TryAnyItem(Garden garden, SeededRandom random)
    {
        if (garden.MoverTargets() is [_, ..] targets)
        {
            garden.Click(random.Pick(targets), wait: false);
            return true;
        }

        if (garden.PossibleDrops() is [_, ..] drops)
        {
            var (slot, cell) = random.Pick(drops);
            garden.DropItem(slot, cell, wait: false);
            return true;
        }

        return TryCollect(garden);
    }
}
