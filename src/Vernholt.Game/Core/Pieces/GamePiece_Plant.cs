namespace Vernholt.Game;

/// <summary>
/// A plant of one of six levels. A mature one reseeds onto bare soil beside it, or combines with a mature one of its
/// own level into the next; an immature one matures when the garden grows.
/// </summary>
public class GamePiece_Plant : GamePiece
{
    private const float FruitGrowthSeconds = 0.75f;
    private const float SeedFlightSeconds = 0.25f;
    private const float SeedFlightHeight = 1.5f;
    private const float SmearSeconds = 0.3f;
    private const float CombineTargetSeconds = 0.5f;

    /// <summary>None at the top level, which therefore never combines.</summary>
    public GamePiece? nextPlantLevelPrefab;

    public bool isMature = true;

    private List<Animator>? animators;
    private Routine? fruitGrowth;

    public override void PostSpawnInit(HexGrid inGrid)
    {
        base.PostSpawnInit(inGrid);
        if (Get<BendController>() is null)
        {
            Owner.Add<BendController>();
        }

        ShowInModel("closed", !isMature);
    }

    public override BoardSerialization.PlacedPieceInfo SerializePieceInfo() =>
        new() { m_State1 = IsMaturePlant() ? 1u : 0u };

    public override void DeserializeStateFromPieceInfo(BoardSerialization.PlacedPieceInfo pieceInfo) =>
        SetIsMature(pieceInfo.m_State1 == 1, animateGrowth: false, triggerGlowEvent: false, 0);

    public override bool CanBeSelected() => bCanBeSelected && IsMaturePlant();

    public override bool IsMaturePlant() => isMature;

    public override bool CanInteractWith(GamePiece other)
    {
        if (!isMature
            || (GlobalSceneState.InTutorial && other.ParentMostGamePiece().specialTag != TutorialTag))
        {
            return false;
        }

        return other.mType == PieceType.Empty
            || (other.mType == mType && other.IsMaturePlant() && nextPlantLevelPrefab is not null);
    }

    public override void DoInteraction(GamePiece other)
    {
        if (other.mType == PieceType.Empty)
        {
            Reseed(other);
        }
        else if (other.IsMaturePlant() && nextPlantLevelPrefab is { } nextLevel)
        {
            CombineInto(other, nextLevel);
        }
    }

    public override void SetHighlightState(HighlightState state)
    {
        base.SetHighlightState(state);
        ShowInModel("hovered", state == HighlightState.Hovering && CanBeSelected());
        ShowInModel("eager", state is HighlightState.ValidTarget or HighlightState.GameplayDragHover);
    }

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type == GameplayEventType.GrowStarted)
        {
            DoGrowth();
        }
    }

    /// <param name="triggerGlowEvent">Whether the growing seed also runs the "growSeed" scripts.</param>
    /// <param name="seedGrowDelay">How long a growing seed stays hidden first.</param>
    public void SetIsMature(bool mature, bool animateGrowth, bool triggerGlowEvent, float seedGrowDelay)
    {
        isMature = mature;
        ShowInModel("closed", !mature);
        if (!myFruit.IsAlive())
        {
            return;
        }

        // A seed that is still to appear must not show up on a plant that has been reseeded since.
        fruitGrowth?.Stop();
        myFruit.Transform.LocalScale = Vector3.One;
        myFruit.SetActive(mature && (!animateGrowth || seedGrowDelay <= 0));
        if (animateGrowth)
        {
            fruitGrowth = StartRoutine(AnimateFruitGrowth(myFruit, triggerGlowEvent, seedGrowDelay));
        }
    }

    public void DoGrowth()
    {
        if (!isMature)
        {
            SetIsMature(true, animateGrowth: true, triggerGlowEvent: true, 0);
            EffectsUtilities.PlayFX(GardenGame.Instance.fx_plantGrowthPrefab, Transform.Position, 1);
        }
    }

    /// <summary>Called by name from the tutorial's script.</summary>
    public void AOLMSG_EndTutorial() => BoardHandler.Instance?.EndTutorial();

    private static IEnumerator<Wait> InterpolateOnCurve(
        Vector3 startPos, Vector3 midPoint, Vector3 endPoint, Transform moveTransform, float lerpTime)
    {
        for (var time = 0f; time < lerpTime && moveTransform.IsAlive();)
        {
            time += Clock.Delta;
            moveTransform.Position = BezierCurve.GetPoint(startPos, midPoint, endPoint, time / lerpTime);
            yield return Wait.Frame;
        }
    }

    private void ShowInModel(string parameter, bool value)
    {
        // Found once, before anything with animators of its own can have been stacked on the plant.
        animators ??= Owner.GetAllInChildren<Animator>();
        foreach (var animator in animators)
        {
            animator.SetBool(parameter, value);
        }
    }

    private void Reseed(GamePiece soil)
    {
        if (BoardHandler.Instance is not { } board)
        {
            return;
        }

        var firstLevel = board.gameDef.mPlantPrefabs[0];
        var seedling = myGrid.SpawnGamePiece(soil.gridLocation, firstLevel, createdAsStacked: true, 0);
        (seedling as GamePiece_Plant)?.SetIsMature(false, animateGrowth: false, triggerGlowEvent: false, 0);
        SetIsMature(false, animateGrowth: false, triggerGlowEvent: false, 0);
        seedling.SendCustomEvent("sown");
        GardenGame.Instance.audioManager.Event_PlantPlaced(seedling.Transform.Position);
        StartRoutine(DoReseedAnimation(seedling.Transform.Position));
    }

    private void CombineInto(GamePiece other, GamePiece nextLevel)
    {
        var target = other.Transform.Position;
        other.RecycleHighlightPiece();
        other.SendCustomEvent("combineTarget");

        // The target leaves first, so that the new plant lands on the tile.
        myGrid.DestroyGridObject(other.Owner, preserveStackedObjects: false, CombineTargetSeconds);
        myGrid.SpawnGamePiece(other.gridLocation, nextLevel, createdAsStacked: true, 0).SendCustomEvent("combined");

        Get<BendController>()?.StartSmear(target, SmearSeconds);
        RecycleHighlightPiece();
        myGrid.DestroyGridObject(Owner, preserveStackedObjects: false, SmearSeconds);
    }

    private IEnumerator<Wait> AnimateFruitGrowth(SceneObject fruit, bool triggerGlowEvent, float growDelay)
    {
        if (growDelay > 0)
        {
            yield return Wait.Seconds(growDelay);
        }

        fruit.SetActive(true);
        if (triggerGlowEvent)
        {
            SendCustomEvent("growSeed");
        }

        for (var time = 0f; time < FruitGrowthSeconds; time += Clock.Delta)
        {
            fruit.Transform.LocalScale = new Vector3(time / FruitGrowthSeconds);
            yield return Wait.Frame;
        }

        fruit.Transform.LocalScale = Vector3.One;
    }

    private IEnumerator<Wait> DoReseedAnimation(Vector3 seedTargetPos)
    {
        if (!myFruit.IsAlive())
        {
            yield break;
        }

        var start = myFruit.Transform.Position;
        var middle = ((seedTargetPos + start) / 2) + (Axis.Up * SeedFlightHeight);
        var seed = myFruit.Instantiate(start, myFruit.Transform.Rotation);
        seed.SetActive(true);

        // It flies free of the lean that its plant was dragged into.
        seed.Get<Renderer>()?.OwnMaterial.Set("_bendMatrix", Matrix4x4.Identity);
        try
        {
            StartRoutine(InterpolateOnCurve(start, middle, seedTargetPos, seed.Transform, SeedFlightSeconds));
            yield return Wait.Seconds(SeedFlightSeconds);
        }
        finally
        {
            // Also when an undo takes the plant away in mid-flight.
            seed.Destroy();
        }
    }
}
