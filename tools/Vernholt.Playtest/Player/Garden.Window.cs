using Vernholt.Desktop;

namespace Vernholt.Playtest;

// The same player in front of the desktop program. A process has one window at a time.
public sealed partial class Garden
{
    private readonly DesktopGame? window;

    private Garden(DesktopGame window)
        : base(window) => this.window = window;

    public DesktopGame Window => window ?? throw new InvalidOperationException("This game has no window.");

    /// <summary>The desktop program at its title screen, on a data folder that may hold a save.</summary>
    public static Garden InWindow(string dataFolder, Resolution size, int seed = 1)
    {
        var options = new LaunchOptions { DataFolder = dataFolder, Size = size, Seed = seed };
        var garden = new Garden(new DesktopGame(options, GameContent.Folder) { FrameRate = 0 });
        garden.WaitForTitle();
        return garden;
    }

    /// <summary>Quits this headless game and starts the desktop program on its data folder. Dispose of both.</summary>
    public Garden ContinueInWindow(Resolution size, int seed = 1)
    {
        Runtime.NotifyQuitting();
        return InWindow(Host.Files.Root, size, seed);
    }

    /// <summary>Plays some steps as quickly as a headless game does: on a stepped clock, and without drawing.</summary>
    public void Hurry(Action steps)
    {
        var before = (Window.FixedStep, Window.Draws);
        (Window.FixedStep, Window.Draws) = (FrameSeconds, false);
        try
        {
            steps();
        }
        finally
        {
            (Window.FixedStep, Window.Draws) = before;
        }
    }
}
