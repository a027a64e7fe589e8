namespace Vernholt.Playtest;

/// <summary>What <c>bench</c> plays in the window. Each trial has its own process and prints its figures.</summary>
internal static class Trials
{
    /// <summary>A piece on every cell.</summary>
    private const string FullBoard = """
        3 5 2
        6 1 4 3
        2 4 Monolith1 6 1'
        5 3 2 5
        4 6 3
        """;

    private const int SettlingFrames = 90;
    private const int MeasuredFrames = 300;
    private const int Rounds = 50;
    private const int Resets = 10;

    public static Garden WithFullBoard() => Garden.InRound(FullBoard);

    public static Garden WithEveryWayOpen() => StartingSaves.OpenAllWays(Garden.InWorld());

    /// <summary>Looks at the saved board in the highest quality and in the lowest.</summary>
    public static void Rest(Garden garden)
    {
        garden.EnterWorld();
        var frames = Record(garden);
        foreach (var (name, quality) in new[] { ("frame_high_ms", Quality.High), ("frame_low_ms", Quality.Low) })
        {
            GameOptions.SetQualityLevel((int)quality, save: false);
            garden.Step(SettlingFrames);
            frames.Clear();
            var allocated = GC.GetTotalAllocatedBytes(precise: true);
            garden.Step(MeasuredFrames);
            allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
            Figures.Print(name, Figures.Median(frames));
            Figures.Print($"idle_bytes_{quality}", (double)allocated / MeasuredFrames);
        }
    }

    /// <summary>In the highest quality: a whole round, then to the farthest place and back.</summary>
    public static void Play(Garden garden)
    {
        garden.EnterWorld();
        var (frames, home) = (Record(garden), Garden.Here);
        new SimpleBot(seed: 1).PlayRound(garden);
        garden.GoTo(Scenes.FindAll<NavNode>(includeInactive: true).MaxBy(node => Garden.WayTo(node)?.Count)!);
        garden.GoTo(home);
        Figures.Print("play_median_ms", Figures.Median(frames));
        Figures.Print("play_p99_ms", Figures.Percentile(frames, 0.99));
        Figures.Print("play_longest_ms", frames.Max());
        Figures.Print("memory_mb", Figures.PeakMegabytes());
    }

    /// <summary>Round after round, with a reset and so the tutorial every now and then.</summary>
    public static void Endure(Garden garden)
    {
        var explorer = new Explorer(garden, new SimpleBot(seed: 1));
        for (var round = 0; round < Rounds; round++)
        {
            garden.Hurry(() =>
            {
                if (round % (Rounds / Resets) == 1)
                {
                    ResetGame(garden);
                }

                while (garden.State != GameState.Meta || !SaveGame.TryGetInt("finishedTutorial", out _))
                {
                    explorer.Act();
                }

                garden.GoTo(Explorer.Home);
                new SimpleBot(round).PlayRound(garden);
                garden.Watch();
            });

            // Drawn, so that the renderer takes its share of every world that is loaded.
            garden.Step(2);
            if (round is 0 or Rounds - 1)
            {
                garden.Run(seconds: 2);
                Figures.Print(round == 0 ? "live_first_mb" : "live_last_mb", GC.GetTotalMemory(true) / 1e6);
            }
        }
    }

    private static void ResetGame(Garden garden)
    {
        var screens = UIManager.Instance!;
        garden.Tap(Key.Escape);
        garden.ClickButton(screens.screen_Paused.Owner, "Options");
        garden.ClickButton(screens.screen_Options.Owner, "Reset");
        garden.ClickButton(screens.screen_Options.Owner, "Reset");
        garden.WaitForTitle();
    }

    /// <summary>The milliseconds of each frame from now on. The bot's thinking in between is no part of them.</summary>
    private static List<double> Record(Garden garden)
    {
        var frames = new List<double>(capacity: 1 << 15);
        garden.Stepped += () => frames.Add(garden.Window.LastFrameTime.TotalMilliseconds);
        return frames;
    }
}
