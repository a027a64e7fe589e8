namespace Vernholt.Playtest;

// Walking the garden, and reading what its scripts have to say.
public sealed partial class Garden
{
    /// <summary>The node that the camera stands on, or travels to.</summary>
    public static NavNode Here => MetaWorldCamera.Instance!.targetNode!;

    /// <summary>Whether the world waits for the player: no script runs, and the camera stands still.</summary>
    public bool WorldIsAtRest => State == GameState.Meta
        && GameLoader.Instance!.FinishedLoading()
        && ActionObjectEngine.globalAOLListsRunning == 0
        && !WorldInteraction.IsNonInteractiveMode
        && !MetaWorldCamera.Instance!.IsDoingBlend
        && (MetaWorldCamera.Instance.CurrentOverride is null || WorldScreen.cameraBackBtn.IsActiveInScene);

    /// <summary>The nodes to pass on the way to a goal, the goal included; null if no way is open.</summary>
    public static List<NavNode>? WayTo(NavNode goal)
    {
        return From(Here, null);

        List<NavNode>? From(NavNode node, NavNode? previous) => node == goal ? [] : node.connections
            .Select(static connection => connection.targetNode!)
            .Where(next => next != previous && next.unlocked)
            .Select(next => From(next, node)?.Prepend(next).ToList())
            .FirstOrDefault(static way => way is not null);
    }

    /// <summary>Clicks the middle of a thing's collider.</summary>
    public void ClickInWorld(Component thing) => Click(ScreenPointOf(thing.Get<Collider>()!.WorldCenter));

    /// <summary>Closes the text or the prize that a script is showing, if there is one.</summary>
    public bool TryCloseOverlay()
    {
        Component[] overlays = [UIManager.Instance!.screen_UnlockOverlay, UIManager.Instance.screen_TextOverlay];
        if (Array.Find(overlays, static overlay => overlay.IsRunning) is not { } shown)
        {
            return false;
        }

        ClickButton(shown.Owner, "Continue");
        return true;
    }

    /// <summary>Sits through the world's scripts, and closes what they show.</summary>
    public void Watch()
    {
        // A script that the last click set off may start only at the end of the frame.
        Step(2);
        RunUntil(() => !TryCloseOverlay() && WorldIsAtRest, withinSeconds: 120, what: $"the scripts at {Here.Name}");
    }

    /// <summary>Follows the arrows to a node, and watches what happens at each.</summary>
    public void GoTo(NavNode goal)
    {
        foreach (var next in WayTo(goal) ?? throw new InvalidOperationException($"No way is open to {goal.Name}."))
        {
            Watch();
            if (MetaWorldCamera.Instance!.ActiveCameraTrigger is not null)
            {
                ZoomOut();
                Step();
            }

            var arrow = Array.Find(Here.connections, connection => connection.targetNode == next)!.arrowObject!;
            ClickInWorld(arrow);
            RunUntil(() => Here == next, withinSeconds: 1, what: $"the arrow to {next.Name} to answer");
        }

        Watch();
    }
}
