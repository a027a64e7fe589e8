namespace Vernholt.Playtest;

/// <summary>A way of playing rounds. It sees the whole board, and acts only through the pointer.</summary>
public abstract class Bot
{
    /// <summary>No round should come near this; one that does would go on for ever.</summary>
    private const int MostActions = 5000;

    /// <summary>From the board's play button until the world is back.</summary>
    public RoundResult PlayRound(Garden garden)
    {
        garden.StartRound(ChoosePowerUps(Garden.OwnedPowerUps));
        var result = PlayToTheEnd(garden);
        garden.WaitForWorld();
        return result;
    }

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

            // The introduction of the first pattern, say, takes the board away for a while.
            garden.WaitForRest();
            garden.WaitForCamera();
            merged |= garden.Tops.Exists(static top => top is GamePiece_Monolith { mLevel: > 1 });
            if (!Act(garden))
            {
                garden.FinishGarden();
            }
        }

        return new RoundResult(round.score, round.turnsTaken, Clock.Now - start, round.patternDifficulty, merged);
    }

    /// <summary>Does one thing on a board at rest. False when it sees nothing worth doing any more.</summary>
    public abstract bool Act(Garden garden);

    /// <summary>What it would like to take into a round, best first.</summary>
    protected virtual IEnumerable<GamePieceDefinition> ChoosePowerUps(List<GamePieceDefinition> owned) => owned;

    protected static bool TryCollect(Garden garden)
    {
        if (garden.Tops.Find(static top => top is GamePiece_Pickup pickup && pickup.CanBeCollected()) is not { } found)
        {
            return false;
        }

        garden.Click(found.gridLocation);
        return true;
    }

    protected static bool TryGrow(Garden garden)
    {
        if (!garden.Round.HasAnyUngrownPlants())
        {
            return false;
        }

        garden.Grow();
        return true;
    }

    protected static bool TryDropAnywhere(Garden garden, SeededRandom random)
    {
        if (garden.PossibleDrops() is not [_, ..] drops)
        {
            return false;
        }

        var (slot, cell) = random.Pick(drops);
        garden.DropItem(slot, cell);
        if (garden.MoverTargets() is [_, ..] targets)
        {
            garden.Click(random.Pick(targets));
        }

        return true;
    }
}
