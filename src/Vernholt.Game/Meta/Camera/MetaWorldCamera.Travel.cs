namespace Vernholt.Game;

public sealed partial class MetaWorldCamera
{
    /// <summary>How far along the way the curve still follows the arrows, as a share of the distance.</summary>
    private const float CurveReach = 0.25f;

    private bool transitioningBetweenTargets;
    private bool announcedStartNode;

    /// <summary>A travel began.</summary>
    public event Action? onCameraMoved;

    public event Action? onCameraMovedFinished;

    /// <summary>What a travel tells the node that it leads to.</summary>
    [Flags]
    private enum Notices
    {
        None = 0,
        Approach = 1,
        Arrival = 2,
    }

    /// <summary>The arrow of <paramref name="targetNode"/> that leads back to <paramref name="currentNode"/>.</summary>
    public static MetaArrow? FindOppositeArrow(NavNode currentNode, NavNode targetNode) =>
        Array.Find(targetNode.connections, connection => connection.targetNode == currentNode)?.arrowObject;

    /// <summary>
    /// Tells the start node that the camera approaches. That waits for the saved state, or the restore would find the
    /// approach script marked as run and apply it a second time.
    /// </summary>
    public void NotifySceneRestored()
    {
        if (!announcedStartNode)
        {
            announcedStartNode = true;
            targetNode?.ApproachingNode();
        }
    }

    /// <summary>
    /// Travels on a curve that leaves along the connection's arrow and comes in against the one back.
    /// </summary>
    public void AssignNewTargetNode(NavNodeConnection connection)
    {
        if (connection.targetNode is not { } destination)
        {
            return;
        }

        var origin = targetNode;
        targetNode = destination;
        if (origin != destination)
        {
            origin?.ExitedNode();
        }

        var arrowBack = origin is null ? null : FindOppositeArrow(origin, destination);
        StartRoutine(MoveToTarget(
            destination.Transform.Position,
            connection.interpolationTime,
            connection.arrowObject?.Transform.Forward ?? Vector3.Zero,
            arrowBack?.Transform.Forward ?? Vector3.Zero,
            sendArrivedEvent: true));
    }

    /// <summary>Travels straight to a node as soon as no override holds the camera. The old node is not told.</summary>
    public void ForceSetTargetNode(NavNode newTarget, float transitionOverrideTime) =>
        StartRoutine(DoForceSetNode(newTarget, transitionOverrideTime));

    /// <summary>The way is straight when <paramref name="startArrowDir"/> is zero.</summary>
    public IEnumerator<Wait> MoveToTarget(
        Vector3 targetPos, float duration, Vector3 startArrowDir, Vector3 endArrowDir, bool sendArrivedEvent) => Travel(
        targetPos, duration, startArrowDir, endArrowDir, Notices.Approach | (sendArrivedEvent ? Notices.Arrival : 0));

    private IEnumerator<Wait> DoForceSetNode(NavNode newTarget, float transitionOverrideTime)
    {
        targetNode = newTarget;
        while (overrides.Count > 0)
        {
            defaultPosition = targetNode.Transform.Position;
            yield return Wait.Frame;
        }

        if (targetNode == newTarget)
        {
            var end = newTarget.Transform.Position;
            StartRoutine(MoveToTarget(end, transitionOverrideTime, Vector3.Zero, Vector3.Zero, sendArrivedEvent: true));
        }
    }

    private IEnumerator<Wait> Travel(Vector3 end, float duration, Vector3 leaving, Vector3 returning, Notices notices)
    {
        transitioningBetweenTargets = true;
        onCameraMoved?.Invoke();
        if (notices.HasFlag(Notices.Approach))
        {
            targetNode?.ApproachingNode();
        }

        defaultPosition = end;
        var start = Transform.Position;
        var reach = Vector3.Distance(start, end) * CurveReach;
        for (var time = 0f; time <= duration;)
        {
            time += Clock.Delta;
            var progress = duration > 0 ? Maths.SmoothStep(time / duration) : 1;
            Transform.Position = leaving == Vector3.Zero
                ? Maths.Lerp(start, end, progress)
                : Bezier.GetPoint(start, start + (leaving * reach), end + (returning * reach), end, progress);
            yield return Wait.Frame;
        }

        if (notices.HasFlag(Notices.Arrival))
        {
            targetNode?.ArrivedAtNode();
        }

        transitioningBetweenTargets = false;
        onCameraMovedFinished?.Invoke();
    }
}
