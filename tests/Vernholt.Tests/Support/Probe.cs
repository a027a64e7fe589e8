namespace Vernholt.Tests;

/// <summary>
/// A component that writes down the hooks it gets, and has a field of every kind for content to fill.
/// </summary>
public sealed class Probe : Component
{
    public int number;
    public Color color;
    public Vector3 offset;
    public SceneObject? other;
    public Probe[] friends = [];
    public Material? material;
    public Link link = new() { Weight = 7 };
    public Action? onFrame;
    public Action? onDestroy;

    /// <summary>What all the probes of the running game have seen.</summary>
    public static List<string> Calls => PerGame<List<string>>.Value;

    /// <summary>The calls since the last look.</summary>
    public static string Take()
    {
        var calls = string.Join(' ', Calls);
        Calls.Clear();
        return calls;
    }

    public void Ping() => Note("ping");

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnFrame() => onFrame?.Invoke();

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy()
    {
        Note("destroy");
        onDestroy?.Invoke();
    }

    protected override void OnPointerEnter() => Note("enter");

    protected override void OnPointerExit() => Note("exit");

    protected override void OnPointerDown() => Note("down");

    protected override void OnPointerUp() => Note("up");

    private void Note(string hook) => Calls.Add($"{Name}.{hook}");

    public sealed class Link
    {
        public Transform? To { get; set; }

        public int Weight { get; set; }
    }
}
