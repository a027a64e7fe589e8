namespace Vernholt.Tests;

/// <summary>A headless game that shows one screen, written by the test with the game's own theme.</summary>
public sealed class ScreenSandbox : Sandbox
{
    /// <summary><paramref name="widgets"/> are the children of a screen, which has a <see cref="Listener"/>.</summary>
    public ScreenSandbox(string widgets)
        : base(GameContent.Folder, ("scenes/Test", SceneOf(widgets)))
    {
        LoadScene("Test");
        Step(2);
    }

    /// <summary>What the screen's listener has been told so far.</summary>
    public string Heard => string.Join(' ', Find<Listener>("Screen").Heard);

    public T Find<T>(string name)
        where T : Component => Scenes.FindAll<Canvas>()[0].Owner.GetAllInChildren<T>(includeInactive: true)
        .First(part => part.Name == name);

    public void Click(string name) => Click(Find<Widget>(name));

    public Rect ScreenRect(string name) => Find<Widget>(name).ScreenRect;

    private static string SceneOf(string widgets) => $$"""
        !Scene
        Interface:
          extends: prefabs/ui/theme#Canvas
          children:
            Screen:
              extends: prefabs/ui/theme#Screen
              Listener: {}
              children:
                {{widgets.Replace("theme#", "prefabs/ui/theme#").ReplaceLineEndings("\n        ")}}
        """;
}

/// <summary>Notes the handlers and the pointer notices that reach it.</summary>
public sealed class Listener : Component
{
    public List<string> Heard { get; } = [];

    public void First() => Heard.Add("first");

    public void Second() => Heard.Add("second");

    public void Number(float value) => Heard.Add($"{value}");

    public void Index(int value) => Heard.Add($"#{value}");

    protected override void OnPointerDown() => Heard.Add("down");
}
