namespace Vernholt.Game;

/// <summary>Turns a ball as if it rolled along the ground, whatever moves it.</summary>
public sealed class Rolling : Component
{
    public float radius = 0.5f;

    private Vector3 lastPosition;

    protected override void OnStart() => lastPosition = Transform.Position;

    protected override void OnLateFrame()
    {
        var step = (Transform.Position - lastPosition) with { Y = 0 };
        lastPosition = Transform.Position;
        if (step != Vector3.Zero)
        {
            var degrees = float.RadiansToDegrees(step.Length() / radius);
            Transform.Rotation = Rotations.About(Vector3.Cross(Axis.Up, step), degrees) * Transform.Rotation;
        }
    }
}
