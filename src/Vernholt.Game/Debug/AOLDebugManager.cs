namespace Vernholt.Game;

/// <summary>Lists the executors that were active when it opened, and runs the one that is picked.</summary>
public sealed class AOLDebugManager : DebugPanel
{
    /// <summary>The screen height that its layout is made for.</summary>
    public float native_height = 768;

    private readonly List<ActionObjectExecutor> allExecutors = [];
    private Vector2 scrollPosition;

    protected override void OnStart() => allExecutors.AddRange(Scenes.FindAll<ActionObjectExecutor>());

    protected override void OnGUI(ImmediateGui gui)
    {
        gui.Scale = App.Display.Size.Height / native_height;
        scrollPosition = gui.BeginScrollView(scrollPosition, new Vector2(400, native_height - 20));
        if (gui.Button("Exit"))
        {
            Owner.Destroy();
        }

        foreach (var executor in allExecutors)
        {
            if (executor.IsAlive() && gui.Button(executor.Name))
            {
                Owner.Destroy();
                executor.Execute();
            }
        }

        gui.End();
    }
}
