/*
 * Shows a piece's highlight as a small state machine: SetHighlightState clears what the old state
 * displayed, stores the new state and starts its display. ValidTarget and GameplayDragHover put a
 * pulsing mark from the pool on the piece, Selected stretches the piece itself, and
 * InventoryDragHover moves the one shared mark onto it. Pulse and stretch are endless routines, so
 * leaving a state has to stop its routine as well as undo its look.
 */
namespace Vernholt.Game;

// How a piece shows what the pointer is doing to it.
public partial class GamePiece
{
    private HighlightState mHighlightState;
    private Routine? flashing;
    private Routine? selectionEffect;

    /// <summary>The mark under a dragged inventory item; all pieces share the one.</summary>
    public static SceneObject? superHighLight
    {
        // A destroyed mark reads as null here, which lets EnsureSuperHighlight create a new one.
        get => Shared.SuperHighlight.IfAlive();
        private set => Shared.SuperHighlight = value;
    }

    /// <summary>The pulsing mark that it wears while it is a target.</summary>
    public SceneObject? myHighlightPiece { get; private set; }

    /// <summary>Setting this shows nothing; <see cref="SetHighlightState"/> does.</summary>
    [Transient]
    public HighlightState CurrentState
    {
        get => mHighlightState;
        set => mHighlightState = value;
    }

    /// <summary>
    /// A piece that cannot be selected still passes while it is a ValidTarget; a meta plant never
    /// does.
    /// </summary>
    public bool CanBeHighlighted() =>
        !IsMetaPlant() && (CanBeSelected() || mHighlightState == HighlightState.ValidTarget);

    public virtual void SetHighlightState(HighlightState state)
    {
        // Repeating the current state leaves its routine running, so the pulse or stretch does not
        // start over.
        if (state == mHighlightState || !this.IsAlive())
        {
            return;
        }

        // Still the old state here, so this must come before the assignment below. Going from
        // ValidTarget to GameplayDragHover gives the mark back and then takes one anew.
        switch (mHighlightState)
        {
            case HighlightState.ValidTarget or HighlightState.GameplayDragHover:
                StopValidTargetFlashing();
                break;
            case HighlightState.Selected:
                StopSelectionEffect();
                break;
            case HighlightState.InventoryDragHover:
                superHighLight?.SetActive(false);
                break;
        }

        // Stored before the routine starts, because the pulse picks its size from this field.
        mHighlightState = state;
        switch (state)
        {
            case HighlightState.ValidTarget or HighlightState.GameplayDragHover:
                flashing = StartRoutine(DoValidTargetFlashing());
                break;
            case HighlightState.Selected:
                selectionEffect = StartRoutine(DoSelectionEffect());
                break;
            case HighlightState.InventoryDragHover:
                var socket = StackPositionTransform();
                superHighLight?.Transform.SetPose(socket.Position, socket.Rotation);
                superHighLight?.SetActive(true);
                break;
        }
    }

    public SceneObject GetValidTargetPrefab() =>
        pieceDefinition?.overrideValidTargetPrefab ?? GardenGame.Instance.validTargetHighlightPrefab;

    public SceneObject GetHoverHighlightPrefab() =>
        pieceDefinition?.overrideHoverHighlightPrefab ?? GardenGame.Instance.hoverHighlightPrefab;

    public virtual IEnumerator<Wait> DoValidTargetFlashing()
    {
        if (myHighlightPiece.IsAlive())
        {
            Log.Error("Error! starting valid target flashing while we already have a target.", myHighlightPiece);
        }

        myHighlightPiece = ObjectPools.Instance.GetGeneric(GetValidTargetPrefab());
        myHighlightPiece.Name = "ValidTargetHighlight";
        var mark = myHighlightPiece.Transform;
        mark.SetPose(StackPoint(), StackPositionTransform().Rotation);
        while (true)
        {
            // Maps the sine from -1..1 to 0..1. A sine of 0 gives 0.5, so the mark is 0.4 wide as
            // a ValidTarget and 0.8 under a drag.
            var pulse = (MathF.Sin(Clock.Now * 5) + 1) / 2;
            var size = mHighlightState == HighlightState.ValidTarget
                ? Maths.Lerp(0.3f, 0.5f, pulse)
                : Maths.Lerp(0.7f, 0.9f, pulse);
            mark.LocalScale = mark.LocalScale with { X = size, Z = size };
            yield return Wait.Frame;
        }
    }

    public virtual void StopValidTargetFlashing() => RecycleHighlightPiece();

    public void RecycleHighlightPiece()
    {
        // The pulse would go on scaling a mark that the pool has handed to another piece.
        flashing?.Stop();
        if (myHighlightPiece.IsAlive())
        {
            // The mark goes back under the prefab it was taken with, so the definition's override
            // must not change while the mark is worn.
            ObjectPools.Instance.RecycleGeneric(GetValidTargetPrefab(), myHighlightPiece);
        }

        // Cleared so that a second call, such as the one from OnDestroy, does not recycle the same
        // mark twice.
        myHighlightPiece = null;
    }

    public IEnumerator<Wait> DoSelectionEffect()
    {
        for (var time = 0f; ; time += Clock.Delta)
        {
            // The cosine starts at 1, so the piece jumps to 1.5 times its height at once and is
            // back to 1 after about 0.31 seconds.
            Transform.LocalScale = new Vector3(1, Maths.Lerp(1, 1.5f, (MathF.Cos(time * 10) + 1) / 2), 1);
            yield return Wait.Frame;
        }
    }

    public void StopSelectionEffect()
    {
        selectionEffect?.Stop();
        // Stopping alone would freeze the piece in mid-stretch. The reset takes a scale of one as
        // the resting size.
        Transform.LocalScale = Vector3.One;
    }

    private static void EnsureSuperHighlight()
    {
        // PostSpawnInit calls this for each piece, but a living mark is kept. A new one stays
        // hidden until an inventory item is dragged over a piece.
        if (superHighLight is null)
        {
            superHighLight = GardenGame.Instance.hoverHighlightPrefab.Instantiate();
            superHighLight.SetActive(false);
        }
    }
}
