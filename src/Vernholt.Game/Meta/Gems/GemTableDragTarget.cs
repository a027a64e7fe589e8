/*
 * Carries a drag's validation, highlighting and release from one slot to the handlers that are set
 * on it, and shows the glow that fits the state. With no handlers set, a piece is refused and a
 * release does nothing. State changes run through ChangeHighlight, which puts away the old state's
 * highlight before it shows the new one's. The highlights are borrowed from ObjectPools, so
 * leaving a state or being destroyed has to hand them back.
 */
namespace Vernholt.Game;

/// <summary>Stands on a free slot of a gem table for the length of a drag, and passes a drop on to the table.</summary>
public sealed class GemTableDragTarget : Component, DragDestinationHandler
{
    [Transient]
    public int slotID;

    public ValidateDragTarget? onValidateDragTarget;
    public DoSetHighlightState? onSetHighlightState;
    public OnDoDragRelease? onDragRelease;

    private SceneObject? validTargetHighlight;
    private SceneObject? hoverHighlight;
    private HighlightState mHighlightState;

    public delegate bool ValidateDragTarget(GamePieceDefinition pieceDef, GemTableDragTarget target);

    public delegate void DoSetHighlightState(HighlightState state, GemTableDragTarget target);

    public delegate void OnDoDragRelease(GamePieceDefinition pieceDef, GemTableDragTarget target);

    public bool IsValidDragTargetFor(GamePieceDefinition pieceDef) =>
        onValidateDragTarget?.Invoke(pieceDef, this) ?? false;

    public void SetHighlightState(HighlightState state)
    {
        if (!this.IsAlive())
        {
            Log.Error("GemTableDragTarget has null transform in SetHighlightState!");
            return;
        }

        ChangeHighlight(state);
    }

    public void DoDragRelease(GamePieceDefinition draggedPieceDef, int fromInventoryIndex) =>
        onDragRelease?.Invoke(draggedPieceDef, this);

    public SceneObject? GetDragHoverPreviewPrefab(GamePieceDefinition draggedPieceDef) =>
        draggedPieceDef.spawnPrefab?.Owner;

    /// <summary>
    /// Goes straight to ChangeHighlight, since the alive check in SetHighlightState could turn a
    /// dying component away and leave its highlight out of the pool.
    /// </summary>
    protected override void OnDestroy() => ChangeHighlight(HighlightState.Default);

    /// <summary>
    /// Clears the field whatever became of the object, because the ??= in ChangeHighlight would
    /// otherwise keep a dead or recycled highlight. The template must be the one that the highlight
    /// was got with.
    /// </summary>
    private static void PutAway(ref SceneObject? highlight, SceneObject template, string name)
    {
        if (highlight is null)
        {
            Log.Error($"GemTableDragTarget.SetHighlightState has null {name} when leaving ValidTarget state");
        }
        else if (highlight.IsAlive())
        {
            ObjectPools.Instance.RecycleGeneric(template, highlight);
        }

        highlight = null;
    }

    private void ChangeHighlight(HighlightState state)
    {
        // A reset takes the templates and the pools away before the scene.
        if (GardenGame.Existing is not { } game)
        {
            return;
        }

        var hoverTemplate = game.fx_GemTargetHoverHighlight;
        // Without a hover template the hover state has no glow, but it is still recorded and
        // reported below.
        if (mHighlightState == HighlightState.InventoryDragHover && hoverTemplate is not null)
        {
            PutAway(ref hoverHighlight, hoverTemplate, nameof(hoverHighlight));
        }
        else if (mHighlightState == HighlightState.ValidTarget)
        {
            PutAway(ref validTargetHighlight, game.fx_GemTargetHightlight, nameof(validTargetHighlight));
        }

        mHighlightState = state;
        if (state == HighlightState.InventoryDragHover && hoverTemplate is not null)
        {
            hoverHighlight ??= Show(hoverTemplate);
        }
        else if (state == HighlightState.ValidTarget)
        {
            validTargetHighlight ??= Show(game.fx_GemTargetHightlight);
        }

        // Told last, when the highlights already fit the state, and also when the same state is
        // set again.
        onSetHighlightState?.Invoke(state, this);
    }

    private SceneObject Show(SceneObject template)
    {
        var highlight = ObjectPools.Instance.GetGeneric(template);
        highlight.Transform.SetPose(Transform.Position, Transform.Rotation);
        return highlight;
    }
}
