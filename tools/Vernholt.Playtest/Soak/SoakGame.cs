namespace Vernholt.Playtest;

/// <summary>
/// One hostile game on one data folder. The process is quit or killed at frames chosen by chance, in the middle of
/// whatever the player is doing or just once the save of a board at rest is due, and the invariants are checked after
/// every frame. A seed repeats exactly.
/// </summary>
public sealed class SoakGame
{
    private const int Frames = 9000;
    private const int LongestLife = 5000;

    /// <summary>
    /// How often a board that has just come to rest after a change is left alone until its save is due, and then
    /// killed. A change that is not marked for saving is lost then, where most other ends of a process hide it.
    /// </summary>
    private const float KillAtRestChance = 0.01f;

    /// <summary>Frames from a rest until a kill must bring back that rest's board and no other.</summary>
    private static readonly int FramesUntilSaved =
        (int)MathF.Ceiling(History<string>.SecondsAtRisk / HeadlessGame.FrameSeconds) + 1;

    private readonly Garden garden;
    private readonly SeededRandom random;
    private readonly Census census;
    private readonly InputTrail trail = new();
    private readonly HostilePlayer player;
    private readonly Watch[] watches;
    private int frame;
    private int endOfLife;
    private bool worldWasUp;
    private bool optionsWereOpen;
    private BoardSerialization.BoardState? restSeen;
    private bool holdingStill;

    private SoakGame(Garden garden, SeededRandom random, Census census)
    {
        (this.garden, this.random, this.census) = (garden, random, census);
        player = new HostilePlayer(garden, random, act => trail.Begin(frame, act));
        watches = [new InputWatch(garden, census), new BoardWatch(garden, census), new GemWatch(garden, census)];
        garden.Sending += trail.Add;
        garden.Stepped += AfterFrame;
    }

    public static SoakResult Play(int seed)
    {
        var (random, census) = (new SeededRandom(~seed), new Census());
        SoakGame? game = null;
        string? failure = null;
        try
        {
            using var garden = StartingSaves.Prepare(seed, random, census);
            game = new SoakGame(garden, random, census);
            game.Run();
        }
        catch (Exception error)
        {
            failure = $"Seed {seed} failed in frame {game?.frame}: "
                + $"{(error is BrokenInvariantException ? error.Message : error)}\nIts last inputs:\n{game?.trail}";
        }

        return new SoakResult(seed, (game?.frame ?? 0) * HeadlessGame.FrameSeconds, census, failure);
    }

    private void Run()
    {
        Restart(killed: false);
        while (frame < Frames)
        {
            try
            {
                if (holdingStill)
                {
                    garden.Step();
                }
                else
                {
                    player.Act();
                }
            }
            catch (EndOfLifeException)
            {
                if (holdingStill)
                {
                    census.Count("killed once the save of a rest was due");
                    Restart(killed: true);
                    continue;
                }

                var killed = !garden.Host.QuitRequested && random.Range(0, 2) == 0;
                CountExit(killed ? "killed" : "quit");
                Restart(killed);
            }
            catch (HoldStillException)
            {
                holdingStill = true;
            }
        }
    }

    private void CountExit(string how)
    {
        var now = garden.Situation;
        census.CountIf(now == Situation.Board, $"{how} at rest in a round");
        census.CountIf(now == Situation.Busy && BoardHandler.Instance is not null, $"{how} in mid-action");
        census.CountIf(now == Situation.Zoomed && UI_InventoryDisplay.IsDraggingItem(), $"{how} with a gem in hand");
        census.CountIf(now == Situation.Overlay, $"{how} under an overlay or the result");
        census.Count($"{how} in all");
    }

    private void Restart(bool killed)
    {
        trail.Begin(frame, killed ? "KILLED" : "QUIT");
        Array.ForEach(watches, watch => watch.ProcessEnds(killed));
        garden.Restart(killed, random.Range(0, int.MaxValue));
        worldWasUp = optionsWereOpen = holdingStill = false;
        restSeen = null;
        player.ForgetPlans();

        // Short lives are the likeliest, since much that can go wrong lies near a start.
        endOfLife = frame + random.Range(1, random.Range(1, 2 * LongestLife));
        Scenes.Load(GameContent.FirstScene);
    }

    private void AfterFrame()
    {
        frame++;

        // The options screen can wipe the save, and nothing else may.
        if (optionsWereOpen && UIManager.Instance is null)
        {
            census.Count("progress wiped from the options");
            Array.ForEach(watches, static watch => watch.SaveWasWiped());
        }

        var worldIsUp = GameLoader.Instance?.FinishedLoading() == true;
        census.CountIf(worldWasUp && !worldIsUp, "returned to the title");
        foreach (var watch in watches)
        {
            if (worldIsUp && !worldWasUp)
            {
                watch.WorldCameUp();
            }

            watch.AfterFrame(worldIsUp);
        }

        (worldWasUp, optionsWereOpen) = (worldIsUp, UIManager.Instance is { screen_Options.IsRunning: true });
        if (frame >= endOfLife || garden.Host.QuitRequested)
        {
            throw new EndOfLifeException();
        }

        if (!holdingStill && CameToRestAfterAChange() && random.Value() < KillAtRestChance)
        {
            endOfLife = frame + FramesUntilSaved;
            throw new HoldStillException();
        }
    }

    /// <summary>Whether a round's board has just come to rest with a snapshot other than the one before.</summary>
    private bool CameToRestAfterAChange()
    {
        var now = garden.State == GameState.Playing && BoardHandler.Instance is { IsAtRest: true } round
            && !GlobalSceneState.InTutorial
            ? round.roundData.gameRecord?.m_CurrentState
            : null;
        var changed = now is not null && restSeen is not null && now != restSeen;
        restSeen = now ?? restSeen;
        return changed;
    }

    /// <summary>Breaks off whatever the player is in the middle of.</summary>
    private sealed class EndOfLifeException : Exception;

    /// <summary>Breaks off whatever the player is in the middle of, and keeps it from doing more.</summary>
    private sealed class HoldStillException : Exception;
}
