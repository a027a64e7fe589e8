namespace Vernholt.Playtest;

/// <summary>
/// One game from an empty data folder to the reunion. It throws when the player gets stuck, or when something that was
/// won is lost or granted twice.
/// </summary>
public sealed class Story : IDisposable
{
    private const int MostRounds = 40;
    private const int MostSteps = 3000;

    /// <summary>The save is written twice a second, so a crash may cost what was won in so many frames.</summary>
    private const int FramesAtRisk = 17;

    private readonly Garden garden;
    private readonly Random chance;
    private readonly bool restarts;

    /// <summary>What must survive even a crash, and all that has ever been seen.</summary>
    private readonly Belongings safe = new();
    private Belongings won = new();

    private bool mayInterrupt;
    private int framesToRestart;
    private int restartsMade;

    /// <param name="restarts">Whether the game is quit or killed at random frames.</param>
    public Story(int seed, bool restarts)
    {
        (chance, this.restarts) = (new Random(seed), restarts);
        garden = Garden.AtTitle(seed, skipTutorial: false);
        garden.Stepped += CountDown;
    }

    /// <summary>Who plays the rounds; unless set, a careful newcomer, who plans its plants and nothing else.</summary>
    public Bot Gardener { get; init; } = new SearchingBot { SeeksRewards = false };

    /// <summary>Called between the player's steps.</summary>
    public Action<Garden>? AfterStep { get; init; }

    private bool IsInWorld => garden.State != GameState.LaunchScreen && GameLoader.Instance!.FinishedLoading();

    public StoryResult Play()
    {
        var explorer = new Explorer(garden, Gardener);
        ScheduleRestart();
        for (var steps = 0; Advance(explorer); steps++)
        {
            if (steps == MostSteps || GemLedger.RoundsFinished > MostRounds)
            {
                throw new InvalidOperationException($"The story does not end. At {Garden.Here.Name}: {Purse()}.");
            }

            AfterStep?.Invoke(garden);
        }

        var end = Belongings.Of(garden);
        foreach (var (name, count) in Belongings.Treasures)
        {
            if (end[name] != count)
            {
                throw new InvalidOperationException($"The story ends with {end[name]} of {name} instead of {count}.");
            }
        }

        return new StoryResult(GemLedger.RoundsFinished, restartsMade, Purse());
    }

    public void Dispose() => garden.Dispose();

    private string Purse() => string.Join(
        ", ", Belongings.GemKinds.Where(gem => garden.Held(gem) > 0).Select(gem => $"{garden.Held(gem)} {gem}"));

    private bool Advance(Explorer explorer)
    {
        try
        {
            mayInterrupt = restarts;
            return explorer.Act();
        }
        catch (Interruption)
        {
            mayInterrupt = false;
            Restart(killed: chance.Next(2) == 0);
            return true;
        }
        finally
        {
            mayInterrupt = false;
        }
    }

    // Mostly soon, and now and then late enough for the longest sequence to be watched to its end.
    private void ScheduleRestart() => framesToRestart = FramesAtRisk + chance.Next(chance.Next(4) == 0 ? 900 : 240);

    private void CountDown()
    {
        // Rounds take up most frames, but the world and the tutorial have most to lose.
        var isPlainRound = garden.State == GameState.Playing && !GlobalSceneState.InTutorial && !CinematicMode.IsActive;
        if (!mayInterrupt || (isPlainRound && framesToRestart > FramesAtRisk + 1 && chance.Next(8) > 0))
        {
            return;
        }

        if (--framesToRestart <= FramesAtRisk && IsInWorld && !GlobalSceneState.InTutorial)
        {
            won.Include(Belongings.Of(garden));
            if (framesToRestart == FramesAtRisk)
            {
                safe.Include(won);
            }
        }

        if (framesToRestart <= 0)
        {
            throw new Interruption();
        }
    }

    private void Restart(bool killed)
    {
        var place = MetaWorldCamera.Instance?.targetNode?.Name;
        var when = $"{(killed ? "Killed" : "Quit")} in state {garden.State} at {place}";
        var wasCounted = IsInWorld && !GlobalSceneState.InTutorial;
        if (!killed)
        {
            safe.Include(won);
        }

        restartsMade++;
        garden.Restart(killed, chance.Next());
        garden.Launch();
        garden.DismissNotices();
        garden.EnterWorld();
        var now = Belongings.Of(garden);
        foreach (var name in now.Names)
        {
            // A restore completes what a sequence had yet to open or give, but it makes no gems.
            var gained = wasCounted && Enum.TryParse<GemSlot>(name, out _) && now[name] > won[name];
            if (gained || now[name] < safe[name])
            {
                throw new InvalidOperationException($"{when} with {won[name]} of {name}; came back with {now[name]}.");
            }
        }

        won = now;
        ScheduleRestart();
    }

    private sealed class Interruption : Exception;
}
