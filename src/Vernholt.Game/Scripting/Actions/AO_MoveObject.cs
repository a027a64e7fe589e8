/*
 * Blends an object's position, rotation and scale from their values at the start of the step to a
 * goal. Execute and DoSaveRestore share Run, which resolves both names, builds a Move and calls
 * its Show once a frame. The action holds only settings, while start, goal and the last seen
 * target state live in the Move, so runs of the same action do not disturb each other.
 */
namespace Vernholt.Game;

/// <summary>Moves, turns and scales an object toward another, which it follows; or relative to itself.</summary>
public sealed class AO_MoveObject : ActionObject
{
    public string moveObjectParameterName = "";
    public string targetObjectParameterName = "";

    public bool doMovement = true;
    public Vector3 targetOffsetPosition;

    /// <summary>A local offset is turned with the target.</summary>
    public OffsetSpace targetOffsetSpace = OffsetSpace.Local;

    public bool doRotation;
    public Vector3 targetOffsetRotation;
    public RotationInterpolationType rotationType;
    public OffsetSpace rotationSpace = OffsetSpace.Global;

    public bool doScale;
    /// <summary>
    /// The moved object's own local scale at the goal; the target object's scale plays no part.
    /// </summary>
    public Vector3 targetScale;

    public float moveTime = 1;

    /// <summary>From the share of the time to the share of the way; above 1 it overshoots.</summary>
    public Curve movementCurve = Curve.EaseInOut;

    public enum OffsetSpace
    {
        Local = 0,
        Global = 1,
    }

    public enum RotationInterpolationType
    {
        /// <summary>The shortest way round.</summary>
        Slerp = 0,

        /// <summary>Angle by angle, which can make whole turns. The offset counts twice.</summary>
        IndividualAngleLerp = 1,
    }

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context) => Run(context, moveTime);

    public override bool CanRunAsync() => true;

    /// <summary>
    /// A duration of 0 makes Run show the goal once and finish without waiting for a frame.
    /// </summary>
    public override void DoSaveRestore(ActionObjectExecuteContext context) =>
        ActionObjectEngine.Instance.StartRoutine(Run(context, 0));

    public override void CheckUse(ScriptCheck script)
    {
        script.Find(moveObjectParameterName);
        script.Find(targetObjectParameterName);
    }

    private IEnumerator<Wait> Run(ActionObjectExecuteContext context, float duration)
    {
        if (FindSceneObject(context, moveObjectParameterName) is not { } moved)
        {
            Log.Message($"Couldn't find object to move in AO_MoveObject: {moveObjectParameterName}");
            yield break;
        }

        if (FindSceneObject(context, targetObjectParameterName) is not { } target)
        {
            Log.Message("Couldn't find target object for movement in AO_MoveObject");
            yield break;
        }

        var move = new Move(this, moved.Transform, target.Transform);
        // Time is added before the first Show. With a duration of 1 and frames of 0.25 s, Show
        // gets the curve at 0.25, 0.5, 0.75 and 1, with three waits between. A negative duration
        // skips the loop, so nothing moves.
        for (var elapsed = 0f; elapsed <= duration;)
        {
            elapsed = MathF.Min(duration, elapsed + Clock.Delta);
            // The test avoids dividing 0 by 0. A run without duration uses 1 whatever the curve
            // says, while a timed run ends on the curve's value at 1.
            move.Show(duration > 0 ? movementCurve.Evaluate(elapsed / duration) : 1);
            if (elapsed >= duration)
            {
                yield break;
            }

            yield return Wait.Frame;
        }
    }

    /// <summary>One run's start and goal.</summary>
    private sealed class Move
    {
        private readonly AO_MoveObject action;
        private readonly Transform moved;
        private readonly Transform target;
        private readonly Vector3 startPosition;
        private readonly Quaternion startRotation;
        private readonly Vector3 startScale;
        private readonly Quaternion offsetRotation;
        private readonly Vector3 goalAngles;
        private Vector3 goalPosition;
        private Quaternion goalRotation;
        /// <summary>
        /// Null until the first look at the target, so the first comparison finds a difference and
        /// computes the goal afresh.
        /// </summary>
        private Vector3? seenPosition;
        private Quaternion seenRotation = Quaternion.Identity;

        public Move(AO_MoveObject action, Transform moved, Transform target)
        {
            (this.action, this.moved, this.target) = (action, moved, target);
            (startPosition, startRotation, startScale) = (moved.Position, RotationOf(moved), moved.LocalScale);
            offsetRotation = Rotations.Euler(action.targetOffsetRotation);
            goalPosition = GoalPosition();
            goalRotation = RotationOf(target) * offsetRotation;
            // Fixed for the whole run, so only Slerp follows a target that turns. With an unturned
            // target and an offset of 90 degrees about Y, goalRotation is a turn of 90 and this
            // angle is 180.
            goalAngles = goalRotation.ToEuler() + action.targetOffsetRotation;
        }

        /// <summary>
        /// An object moved relative to itself must keep its first goal, or the goal would run ahead
        /// of it with each step. A destroyed target is not read again, and the last goal stands.
        /// </summary>
        private bool IsFollowing => target != moved && target.IsAlive();

        private bool TurnsInWorld => action.rotationSpace == OffsetSpace.Global;

        public void Show(float blend)
        {
            // The routine still runs out its time when the moved object is gone, so the list is
            // held up just as long.
            if (!moved.IsAlive())
            {
                return;
            }

            if (action.doMovement)
            {
                if (IsFollowing && target.Position != seenPosition)
                {
                    (goalPosition, seenPosition) = (GoalPosition(), target.Position);
                }

                // Blending from the fixed start, not from the current place, keeps the result
                // independent of the frame rate.
                moved.Position = Vector3.Lerp(startPosition, goalPosition, blend);
            }

            if (action.doRotation)
            {
                Turn(blend);
            }

            if (action.doScale)
            {
                moved.LocalScale = Vector3.Lerp(startScale, action.targetScale, blend);
            }
        }

        private void Turn(float blend)
        {
            // This logs in each frame without the target, but the turn goes on toward the last
            // goal.
            if (!target.IsAlive())
            {
                Log.Error(
                    $"Target transform was null when trying to move {moved.Name}"
                    + $" target name: {action.targetObjectParameterName}",
                    moved.Owner);
            }

            if (IsFollowing && target.Rotation != seenRotation)
            {
                seenRotation = target.Rotation;
                goalRotation = TurnsInWorld ? seenRotation * offsetRotation : offsetRotation;
            }

            var rotation = action.rotationType == RotationInterpolationType.Slerp
                ? Maths.Slerp(startRotation, goalRotation, blend)
                : Rotations.Euler(Vector3.Lerp(startRotation.ToEuler(), goalAngles, blend));
            // The result is written in the space that RotationOf read the start from; mixing the
            // two would make a child of a turned parent jump.
            if (TurnsInWorld)
            {
                moved.Rotation = rotation;
            }
            else
            {
                moved.LocalRotation = rotation;
            }
        }

        private Quaternion RotationOf(Transform transform) =>
            TurnsInWorld ? transform.Rotation : transform.LocalRotation;

        /// <summary>
        /// A local offset of (0, 0, 1) on a target turned 180 degrees about Y becomes (0, 0, -1) in
        /// the world; a global one stays (0, 0, 1).
        /// </summary>
        private Vector3 GoalPosition() => target.Position + (action.targetOffsetSpace == OffsetSpace.Local
            ? target.Rotation.Rotate(action.targetOffsetPosition)
            : action.targetOffsetPosition);
    }
}
