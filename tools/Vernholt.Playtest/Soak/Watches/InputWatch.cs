namespace Vernholt.Playtest;

/// <summary>The game always comes back to taking input. It also counts where the player got to.</summary>
internal sealed class InputWatch(Garden garden, Census census) : Watch
{
    private const float LongestWait = 60;

    private float waited;
    private float scriptsRan;
    private Situation last;
    private NavNode? lastNode;

    public override void WorldCameUp()
    {
        census.Count("zoomed onto a table", 0);
        Scenes.FindAll<NavNode>(includeInactive: true).ForEach(node => census.Count($"visited {node.Name}", 0));
    }

    public override void AfterFrame(bool worldIsUp)
    {
        var now = garden.Situation;

        // A pause neither counts nor helps: the pause screen answers even when all behind it is stuck.
        var passed = now == Situation.Paused ? 0 : HeadlessGame.FrameSeconds;
        waited = now is Situation.Busy or Situation.Paused ? waited + passed : 0;

        // A script that never ends leaves the arrows working, but hides the board's play button for good.
        var onlyScriptsRun = now is Situation.World or Situation.Paused && ActionObjectEngine.globalAOLListsRunning > 0;
        scriptsRan = onlyScriptsRun ? scriptsRan + passed : 0;
        if (MathF.Max(waited, scriptsRan) > LongestWait)
        {
            Fail($"No input was taken for {LongestWait} s, in state {GardenGame.Existing?.mGameState} "
                + $"at {lastNode?.Name} (scripts: {ActionObjectEngine.globalAOLListsRunning}).");
        }

        if (now == Situation.Zoomed && last == Situation.Busy)
        {
            census.Count("zoomed onto a table");
        }

        if (now == Situation.World && MetaWorldCamera.Instance?.targetNode is { } node && node != lastNode)
        {
            census.Count($"visited {(lastNode = node).Name}");
        }

        last = now;
    }
}
