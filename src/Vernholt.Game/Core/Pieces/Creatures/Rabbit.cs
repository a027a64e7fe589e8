namespace Vernholt.Game;

/// <summary>Hops one cell straight on after every action and eats the plant or pickup that it lands on.</summary>
public sealed class Rabbit : GamePiece
{
    private int lastMovePlayerActionIndex;
    private bool isMoving;
    private Routine? moveCoroutine;
    private GamePiece? currentTargetPiece;

    /// <summary>The cube direction of its hops.</summary>
    [Transient]
    public int direction;

    public static bool IsValidMoveTarget(HexGrid grid, GridCoordAxial loc) =>
        grid.GetGamePieceAt(loc, getStacked: true) is { mType: not (PieceType.RollingStone or PieceType.Monolith) };

    public static bool IsCreature(HexGrid grid, GridCoordAxial loc) =>
        grid.GetGamePieceAt(loc, getStacked: true) is { mType: PieceType.Griefer or PieceType.RabbitHole };

    public static bool IsBeam(HexGrid grid, GridCoordAxial loc) => grid.IsUnderBeam(loc);

    public override void PostSpawnInit(HexGrid inGrid)
    {
        base.PostSpawnInit(inGrid);
        ModelAnimator?.SetBool("unlocked", true);

        // No hop for the action that brought it.
        lastMovePlayerActionIndex = WorldInteraction.playerActionIndex;
    }

    public override BoardSerialization.PlacedPieceInfo SerializePieceInfo() => new() { m_State1 = (uint)direction };

    public override void DeserializeStateFromPieceInfo(BoardSerialization.PlacedPieceInfo pieceInfo) =>
        SetDirection((int)(pieceInfo.m_State1 % GridUtilities.Directions));

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        ReactAsCreature(type, customEventName);
        switch (type)
        {
            case GameplayEventType.Spawned:
                InitializeRandomDirection();
                break;
            case GameplayEventType.PlayerActionExecuted or GameplayEventType.TurnFinished
                when lastMovePlayerActionIndex != WorldInteraction.playerActionIndex:
                lastMovePlayerActionIndex = WorldInteraction.playerActionIndex;
                DoAMove(BoardHandler.Instance!.grid);
                break;
            case GameplayEventType.Destroyed:
                // Its meal has left the stack already, and would stay behind where no rule can reach it.
                DestroyTargetPiece();
                break;
        }
    }

    public void SetDirection(int dir)
    {
        direction = dir;
        Face(dir);
    }

    public GridCoordAxial GetNextSpot(int whichDirection) => CellToward(whichDirection);

    /// <summary>Faces some way that leads across the soil.</summary>
    public void InitializeRandomDirection()
    {
        var candidates = Enumerable.Range(0, GridUtilities.Directions)
            .Where(d => myGrid.GetGamePieceAt(CellToward(d, 2), getStacked: false)
                is { mType: not (PieceType.Rock or PieceType.Water) })
            .ToList();
        if (candidates.Count == 0)
        {
            Log.Error("no valid rabbit directions!", this);
            return;
        }

        SetDirection(SeededRandom.Shared.Pick(candidates));
    }

    public void DoAMove(HexGrid grid)
    {
        if (mGoingAway)
        {
            return;
        }

        var next = GetNextSpot(direction);
        if (!IsValidMoveTarget(grid, next))
        {
            GoAway();
            return;
        }

        // A piece that is about to vanish, such as a waiting piece mover, would take the rabbit with it.
        var landing = grid.GetGamePieceAt(next, getStacked: true)!;
        if (IsCreature(grid, next) || landing.mGoingAway)
        {
            return;
        }

        if (isMoving)
        {
            DestroyTargetPiece();
            moveCoroutine?.Stop();
        }

        isMoving = true;
        var from = gridLocation;
        landing.SetStackedGamePiece(Owner, setPosition: false);
        gridLocation = next;
        ModelAnimator?.SetTrigger("jump");
        moveCoroutine = StartSettling(EffectsUtilities.InterpolateObjectPos(
            Transform.Position, grid.CalculateObjectWorldPosForGridPosition(next), Owner, HopSeconds, OnHopFinished));
        mGoingAway = IsBeam(grid, next);
        SetAndReparentTarget();
        RecordHop(from);
    }

    /// <summary>Takes the place of the plant or pickup underfoot, which stays in view until the hop ends.</summary>
    public void SetAndReparentTarget()
    {
        if (PieceBelow is not { } meal || !(meal.IsPlant() || meal is GamePiece_Pickup))
        {
            return;
        }

        Transform.SetParent(meal.Transform.Parent);
        meal.Transform.SetParent(null);
        meal.mGoingAway = true;
        meal.Get<Collider>()?.Enabled = false;
        currentTargetPiece = meal;
        SendCustomEvent("eat");
    }

    public void DestroyTargetPiece()
    {
        if (currentTargetPiece.IsAlive())
        {
            BoardHandler.Instance?.DestroyPlant(currentTargetPiece);
        }

        currentTargetPiece = null;
    }

    public void GoAway() => StartRoutine(DoGoAway());

    public IEnumerator<Wait> DoGoAway()
    {
        if (BeginDeparture())
        {
            SendCustomEvent("DigAway");
        }

        yield break;
    }

    public void OnEagleIncoming() => ModelAnimator?.SetTrigger("lookUp");

    protected override void OnDestroy()
    {
        currentTargetPiece.IfAlive()?.Owner.Destroy();
        base.OnDestroy();
    }

    private void OnHopFinished(SceneObject rabbit)
    {
        DestroyTargetPiece();

        // The beam that it hopped into may have gone out since, and the board would wait for ever for it to leave.
        mGoingAway &= IsDeparting || IsBeam(myGrid, gridLocation);
        if (!mGoingAway && !IsValidMoveTarget(myGrid, GetNextSpot(direction)))
        {
            GoAway();
        }

        CheckOnBeam(gridLocation);
        isMoving = false;
    }
}
