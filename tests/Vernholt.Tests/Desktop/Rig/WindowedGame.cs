namespace Vernholt.Tests;

/// <summary>
/// The desktop program, running on a screen and a data folder of its own with its window in the top left corner.
/// Nothing here waits for a length of time: act, then wait for a line of the log or for the picture.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    /// <summary>The game itself.</summary>
    public const string RealProgram = "Vernholt";

    /// <summary>The same program with components that report what the game sees.</summary>
    public const string Probe = "Vernholt.Probe";

    /// <summary>The collection of the tests that open a window: one at a time is load enough.</summary>
    public const string Collection = "Real window";

    private const string FindWindow = "search --sync --name ^Vernholt$";

    private ChildProcess? process;

    public VirtualScreen Screen { get; } = new();

    public TemporaryFolder Data { get; } = new();

    public Resolution Size { get; private set; }

    public ChildProcess Process => process ?? throw new InvalidOperationException("Start the game first.");

    /// <summary>The texts of this run's log.</summary>
    public IReadOnlyList<string> Log => Data.Exists("log.txt")
        ? [.. File.ReadLines(Data.FullPath("log.txt")).Select(line => line[Math.Min(line.Length, 18)..])]
        : [];

    /// <summary>The probe, or another program, on a scene of the fixture.</summary>
    public static WindowedGame InScene(
        string scene, string size = "960x540", string program = Probe, Quality? quality = null)
    {
        var game = new WindowedGame();
        try
        {
            if (quality is not null)
            {
                File.WriteAllText(game.Data.FullPath("screen.json"), $$"""{"Quality": "{{quality}}"}""");
            }

            game.Start(program, [.. SceneOptions(scene), "--size", size]);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    public static string[] SceneOptions(string scene) =>
        ["--content", Path.Join(AppContext.BaseDirectory, "fixture"), "--scene", scene];

    /// <summary>Runs a program on a machine with no sound device, and with no display unless given one.</summary>
    public static ChildProcess Launch(
        string program, string? display, string[] options, params (string, string?)[] variables) => new(
        // A signal that the test run ignores, as under nohup, would be ignored by the program too.
        "env",
        ["--default-signal", "dotnet", Path.Join(AppContext.BaseDirectory, $"{program}.dll"), .. options],
        [("DISPLAY", display), ("PULSE_SERVER", "unix:/none"), ("ALSA_CONFIG_PATH", "/dev/null"), .. variables]);

    /// <summary>Gives it the save of a headless game, with the quality turned down so that it plays quickly.</summary>
    public void TakeSaveOf(Garden twin)
    {
        GameOptions.SetQualityLevel((int)Quality.Low, save: true);
        SaveGame.DoSaveNow(false);
        Data.Write(SaveGame.SAVE_FILE_NAME, twin.SaveBytes());
    }

    /// <summary>Starts a run, killing any earlier one, and returns once it has drawn a frame.</summary>
    public void Start(string program = RealProgram, params string[] options)
    {
        process?.Dispose();
        Data.Delete("log.txt");
        process = Launch(program, Screen.Name, ["--data-dir", Data.Root, "--seed", "1", .. options]);
        var sides = WaitForLog("First frame drawn at ").Split(' ')[^1].TrimEnd('.').Split('x');
        Size = new Resolution(int.Parse(sides[0]), int.Parse(sides[1]));
        Screen.Do($"{FindWindow} windowmove 0 0 windowfocus");
    }

    public void Click(int x, int y) => Screen.Do($"mousemove {x} {y} mousedown 1 sleep 0.01 mouseup 1");

    public void Drag((int X, int Y) from, (int X, int Y) to) =>
        Screen.Do($"mousemove {from.X} {from.Y} mousedown 1 sleep 0.1 mousemove {to.X} {to.Y} sleep 0.1 mouseup 1");

    /// <summary>A key by its X name: 1, space, Escape, ctrl+c.</summary>
    public void Tap(string key) => Screen.Do($"key {key}");

    public void Resize(int width, int height)
    {
        Screen.Do($"{FindWindow} windowsize {width} {height}");
        Size = new Resolution(width, height);
    }

    /// <summary>The line of the log that is the <paramref name="count"/>th to begin with this text.</summary>
    public string WaitForLog(string start, int count = 1)
    {
        WaitUntil(() => LinesStarting(start).Count() >= count, $"'{start}' to be logged {count} time(s)");
        return LinesStarting(start).ElementAt(count - 1);
    }

    public IEnumerable<string> LinesStarting(string start) =>
        Log.Where(line => line.StartsWith(start, StringComparison.Ordinal));

    public Screenshot WaitForPicture(Func<Screenshot, bool> wanted, string what)
    {
        Screenshot? shot = null;
        WaitUntil(() => wanted(shot = Screen.Capture(Size)), what);
        return shot!;
    }

    public Screenshot WaitForPixel(int x, int y, int color) =>
        WaitForPicture(shot => shot.Shows(x, y, color), $"{color:X6} at ({x}, {y})");

    /// <summary>Ends it as the system would, and checks that it went in order and had logged no error.</summary>
    public void Quit(string signal = "TERM")
    {
        Process.Signal(signal);
        Assert.Equal(0, Process.WaitForExit().Code);
        Assert.DoesNotContain(File.ReadLines(Data.FullPath("log.txt")), line => line.Contains(" Error   "));
    }

    public void Dispose()
    {
        process?.Dispose();
        Screen.Dispose();
        Data.Dispose();
    }

    private void WaitUntil(Func<bool> done, string what)
    {
        var happened = false;
        Patience.WaitUntil(
            () => (happened = done()) || Process.HasExited,
            () => $"Gave up waiting for {what}. The log:\n{string.Join('\n', Log)}");
        if (!happened && !done())
        {
            Assert.Fail($"The game ended before {what}: {Process.WaitForExit()}");
        }
    }
}
