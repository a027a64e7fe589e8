namespace Vernholt.Engine;

/// <summary>One flat shape, such as the halo of a seed.</summary>
public sealed class SpriteRenderer : GeometryRenderer
{
    public SpriteShape Shape { get; set; }

    public float Size { get; set; } = 1;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether it lies in its object's ground plane instead of facing the camera.</summary>
    public bool Flat { get; set; }

    public override Bounds Bounds => Bounds.Around(Transform.Position, new Vector3(Size * Transform.Scale.X));

    public override void Fill(GeometryBuffer buffer, Camera camera)
    {
        var radius = Size * Transform.Scale.X / 2;
        var (right, up) = Flat ? (Transform.Right, Transform.Forward) : (camera.Transform.Right, camera.Transform.Up);
        buffer.Add(Shape, Transform.Position, right * radius, up * radius, Color, Glow);
    }
}
