namespace Vernholt.Engine;

/// <summary>A ribbon through points that always faces the camera.</summary>
public class LineRenderer : GeometryRenderer
{
    public List<Vector3> Points { get; set; } = [];

    /// <summary>Whether the points are in the world or in its object's own space.</summary>
    public bool InWorldSpace { get; set; } = true;

    public float Width { get; set; } = 0.2f;

    public Color Color { get; set; } = Color.White;

    public override Bounds Bounds
    {
        get
        {
            var bounds = Bounds.Around(Transform.Position);
            for (var i = 0; i < Points.Count; i++)
            {
                bounds = bounds.Including(Bounds.Around(WorldPoint(i), new Vector3(Width)));
            }

            return bounds;
        }
    }

    public override void Fill(GeometryBuffer buffer, Camera camera)
    {
        for (var i = 0; i < Points.Count; i++)
        {
            var along = WorldPoint(Math.Min(i + 1, Points.Count - 1)) - WorldPoint(Math.Max(i - 1, 0));
            var across = Vector3.Cross(along, camera.Transform.Forward).Normalized();
            var strength = StrengthAt(i);
            buffer.AddRibbonPoint(
                WorldPoint(i), across * (Width * strength / 2), Color.WithAlpha(Color.A * strength), Glow, i == 0);
        }
    }

    /// <summary>Scales the width and the opacity at a point.</summary>
    protected virtual float StrengthAt(int point) => 1;

    private Vector3 WorldPoint(int index) => InWorldSpace ? Points[index] : Transform.ToWorldPoint(Points[index]);
}
