namespace Vernholt.Engine;

/// <summary>
/// A game on the headless host, for tests and bots: the real loop on a stepped clock, played through the same input
/// queue as the window. Stepping throws as soon as an error is logged, unless <see cref="ExpectError"/> allows it.
/// The same steps can also drive a game that runs on a real host.
/// </summary>
public partial class HeadlessGame : IDisposable
{
    public const float FrameSeconds = 1f / 30;

    private readonly ContentFolder? content;
    private readonly IGameLoop? loop;
    private readonly List<LogEntry> loopErrors = [];
    private readonly List<string> expectedErrors = [];

    /// <summary>Starts with no scene. Components and assets are looked up in the content folder's assemblies.</summary>
    public HeadlessGame(ContentFolder content, int seed = 1)
    {
        this.content = content;
        Host = new HeadlessHost(new TemporaryFolder());
        Runtime = new GameRuntime(Host, content, seed);
    }

    /// <summary>Drives a game on a real host. It has no <see cref="Host"/> to set up, and cannot restart.</summary>
    protected HeadlessGame(IGameLoop loop)
    {
        (this.loop, Runtime) = (loop, loop.Runtime);
        loop.ErrorLogged += loopErrors.Add;
    }

    /// <summary>A frame has run without errors. For whoever watches the game while others play it.</summary>
    public event Action? Stepped;

    /// <summary>The player's input, just before the frame that sees it.</summary>
    public event Action<InputEvent>? Sending;

    public HeadlessHost Host
    {
        get => field ?? throw new InvalidOperationException("This game runs on a real host.");
        private set;
    }

    public GameRuntime Runtime { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            if (loop is null)
            {
                Runtime.Step(FrameSeconds);
            }
            else
            {
                loop.RunFrame();
            }

            ThrowOnErrors();
            Stepped?.Invoke();
        }
    }

    /// <summary>Steps through this many real seconds.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameSeconds));

    public void RunUntil(Func<bool> done, float withinSeconds = 60, string? what = null)
    {
        for (var waited = 0f; !done(); waited += Clock.RealDelta)
        {
            if (waited > withinSeconds)
            {
                throw new TimeoutException($"Waited {withinSeconds} s for {what ?? "a condition"}.");
            }

            Step();
        }
    }

    public void LoadScene(string name)
    {
        var load = Scenes.Load(name);
        RunUntil(() => load.IsDone);
    }

    public void MovePointer(Vector2 to) => Send(InputEvent.PointerMoved(to));

    public void Press() => Send(InputEvent.KeyDown(Key.MouseLeft));

    public void Release() => Send(InputEvent.KeyUp(Key.MouseLeft));

    public void Click(Vector2 at)
    {
        MovePointer(at);
        Press();
        Release();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 4)
    {
        MovePointer(from);
        Press();
        for (var i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, (float)i / frames));
        }

        Release();
    }

    /// <summary>Presses the keys one after another, then lets go of them: <c>Tap(Key.LeftShift, Key.C)</c>.</summary>
    public void Tap(params ReadOnlySpan<Key> keys)
    {
        foreach (var key in keys)
        {
            Send(InputEvent.KeyDown(key));
        }

        for (var i = keys.Length - 1; i >= 0; i--)
        {
            Send(InputEvent.KeyUp(keys[i]));
        }
    }

    public void Type(string text)
    {
        foreach (var character in text)
        {
            Runtime.InputQueue.Add(InputEvent.Typed(character));
        }

        Step();
    }

    /// <summary>Queues one event and runs the frame that sees it.</summary>
    public void Send(InputEvent input)
    {
        Sending?.Invoke(input);
        Runtime.InputQueue.Add(input);
        Step();
    }

    /// <summary>Allows errors that contain this text from now on.</summary>
    public void ExpectError(string text) => expectedErrors.Add(text);

    /// <summary>Whether a recent entry of the log, of any level, contains this text.</summary>
    public bool Logged(string text) => Log.Recent.Any(entry => entry.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Ends this "process", in order or killed, and starts a new one with no scene on the same data folder and machine.
    /// </summary>
    public void Restart(bool killed = false, int seed = 1)
    {
        if (!killed)
        {
            Runtime.NotifyQuitting();
            ThrowOnErrors();
        }

        Runtime.Dispose();
        var old = Host;
        Host = new HeadlessHost(old.Files) { Build = old.Build, Now = old.Now, Display = { Size = old.Display.Size } };
        foreach (var (key, value) in old.Settings)
        {
            Host.Settings[key] = value;
        }

        Runtime = new GameRuntime(Host, content!, seed);
    }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        (loop ?? (IDisposable)Host.Files).Dispose();
        GC.SuppressFinalize(this);
    }

    private void ThrowOnErrors()
    {
        var errors = loop is null ? Host.Errors : loopErrors;
        if (errors.Count == 0)
        {
            return;
        }

        var unexpected = errors.Where(error => !expectedErrors.Exists(error.Text.Contains)).ToList();
        errors.Clear();
        if (unexpected.Count > 0)
        {
            throw new InvalidOperationException($"The game logged an error:\n{string.Join('\n', unexpected)}");
        }
    }
}
