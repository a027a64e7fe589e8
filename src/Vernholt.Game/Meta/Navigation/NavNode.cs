namespace Vernholt.Game;

/// <summary>
/// A place where the camera can stand. Its arrows show where the player can go and where something is left to do, and
/// it passes the camera's comings and goings on to its points of interest.
/// </summary>
public sealed partial class NavNode : UnlockableWorldObject
{
    public NavNodeConnection[] connections = [];
    public PointOfInterest[] pointsOfInterest = [];

    /// <summary>It is switched off beyond this distance from the camera rig; 0 for the usual 20 units.</summary>
    public int overrideVisibilityDistance;

    /// <summary>The button that takes the player home is hidden here.</summary>
    public bool disableHomeCheckpoint;

    /// <summary>A home node is never switched off, and counts as complete.</summary>
    [Transient]
    public bool isHomeNode;

    private ActionObjectExecutor[] childExecutors = [];

    private bool IsCameraTarget => MetaWorldCamera.Instance?.targetNode == this;

    public static bool IsExecutorIncomplete(ActionObjectExecutor executor) =>
        !executor.HasExecutedAnyEvents() && !executor.nonPersistent;

    public override string SaveKey() => Owner.SceneName + Name;

    public void DoUnlock(bool firstTimeUnlock)
    {
        unlocked = true;
        DoUnlock_Internal(firstTimeUnlock);
        SaveGame.SetInt(SaveKey(), 1, true);
    }

    public void UpdateArrowVisibility(NavNode? newlyUnlockedNode)
    {
        if (!this.IsAlive())
        {
            return;
        }

        var isCurrent = IsCameraTarget && GardenGame.Instance.mGameState == GameState.Meta;
        foreach (var connection in connections)
        {
            var target = connection.targetNode.IfAlive();
            connection.arrowObject.IfAlive()?.SetState(
                ArrowStateToward(target, isCurrent), target is not null && target == newlyUnlockedNode);
        }
    }

    public void ApproachingNode() => TellPoints(static point => point.OnCameraApproaching());

    public void ArrivedAtNode()
    {
        TellPoints(static point => point.OnGainedFocus());
        if (IsCameraTarget)
        {
            UpdateArrowVisibility(null);
        }

        if (App.Build.IsDebug && !isHomeNode)
        {
            foreach (var executor in IncompleteExecutors())
            {
                Log.Message($"Incomplete Executor: {executor.Name}", executor.Owner);
            }
        }
    }

    public void ExitedNode()
    {
        TellPoints(static point => point.OnLostFocus());
        UpdateArrowVisibility(null);
    }

    /// <summary>Whether every lasting script under it has run.</summary>
    public bool IsCompleted() => !IncompleteExecutors().Any();

    /// <summary>
    /// Whether nothing is left to do here or beyond, seen from the node that the player would come from.
    /// </summary>
    public bool IsPathComplete(NavNode? incomingConnection) => IsCompleteBeyond([incomingConnection]);

    public void UpdateCompletedState()
    {
    }

    public void OnGameReset()
    {
    }

    public void NotifyCinematicMode(bool cinematicModeActive)
    {
    }

    protected override void OnCreate()
    {
        GlobalSceneState.GetInstance().m_AllNavNodes.Add(this);
        isHomeNode = Name.Contains("NavNode_Board", StringComparison.Ordinal);
    }

    protected override void OnStart()
    {
        childExecutors = [.. Owner.GetAllInChildren<ActionObjectExecutor>(includeInactive: true)];
        foreach (var connection in connections)
        {
            connection.arrowObject?.Init(connection);
        }

        unlocked = unlocked || GetUnlocked();
        if (SaveGame.unlockAllNodes)
        {
            DoUnlock(false);
        }
        else if (unlocked)
        {
            DoUnlock_Internal(false);
        }

        UpdateArrowVisibility(null);
    }

    protected override void OnDestroy()
    {
        if (GlobalSceneState.HasInstance())
        {
            GlobalSceneState.GetInstance().m_AllNavNodes.Remove(this);
        }
    }

    /// <summary>Makes the neighbours' arrows toward this node appear.</summary>
    private void DoUnlock_Internal(bool firstTimeUnlock)
    {
        foreach (var connection in connections)
        {
            connection.targetNode?.UpdateArrowVisibility(firstTimeUnlock ? this : null);
        }
    }

    private MetaArrow.ArrowState ArrowStateToward(NavNode? target, bool isCurrent) => target switch
    {
        null or { unlocked: false } => MetaArrow.ArrowState.LockedAndHidden,
        _ when !isCurrent => MetaArrow.ArrowState.NotCurrentNode,
        _ when target.IsPathComplete(this) => MetaArrow.ArrowState.Unlocked_Completed,
        _ => MetaArrow.ArrowState.Unlocked_NotCompleted,
    };

    private bool IsCompleteBeyond(HashSet<NavNode?> seen)
    {
        seen.Add(this);
        return isHomeNode || (IsCompleted() && Array.TrueForAll(connections, connection =>
            connection.targetNode.IfAlive() is not { } next || seen.Contains(next) || next.IsCompleteBeyond(seen)));
    }

    private IEnumerable<ActionObjectExecutor> IncompleteExecutors() =>
        childExecutors.Where(static executor => executor.IsAlive() && IsExecutorIncomplete(executor));

    private void TellPoints(Action<PointOfInterest> notice)
    {
        foreach (var point in pointsOfInterest)
        {
            if (point.IsAlive())
            {
                notice(point);
            }
        }
    }
}
