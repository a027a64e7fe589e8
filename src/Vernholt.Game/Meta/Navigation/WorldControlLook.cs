namespace Vernholt.Game;

/// <summary>
/// Gives its object the life of a control: it springs up when the control appears, bobs while it can be used, swells
/// under the pointer, gives when pressed, and shrinks away when the control is switched off.
/// </summary>
public sealed class WorldControlLook : Component
{
    private const float Stiffness = 260;
    private const float Damping = 19;
    private const float LongestStep = 1f / 60;

    public WorldControl control = null!;

    /// <summary>How far it moves to and fro, in its parent's space.</summary>
    public Vector3 bob = new(0, 0.12f, 0);

    public float bobSeconds = 1.6f;
    public float hoverSize = 1.15f;
    public float pressSize = 0.9f;
    public float unusableSize = 1;

    private Vector3 restPosition;
    private Vector3 fullScale;
    private float size;
    private float speed;
    private float liveliness;

    private float WantedSize => control switch
    {
        { IsRunning: false } => 0,
        { IsUsable: false } => unusableSize,
        { IsHovered: true } => control.IsPressed ? pressSize : hoverSize,
        _ => 1,
    };

    protected override void OnCreate() => (restPosition, fullScale) = (Transform.LocalPosition, Transform.LocalScale);

    protected override void OnEnable() => (size, speed, Transform.LocalScale) = (0, 0, Vector3.Zero);

    protected override void OnAnimate()
    {
        var wanted = WantedSize;
        for (var left = Clock.Delta; left > 0; left -= LongestStep)
        {
            var step = MathF.Min(left, LongestStep);
            speed += (((wanted - size) * Stiffness) - (speed * Damping)) * step;
            size += speed * step;
            if (size < 0)
            {
                (size, speed) = (0, 0);
            }
        }

        liveliness = Maths.MoveToward(liveliness, control.IsUsable ? 1 : 0, Clock.Delta * 2);
        Transform.LocalScale = fullScale * size;
        Transform.LocalPosition = restPosition + (bob * (MathF.Sin(Clock.Now * MathF.Tau / bobSeconds) * liveliness));
    }
}
