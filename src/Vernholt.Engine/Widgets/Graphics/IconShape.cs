namespace Vernholt.Engine;

/// <summary>The strokes of an icon, drawn in order on a square of <see cref="Grid"/> units from the top left.</summary>
[Shared]
public sealed class IconShape : Asset
{
    public const float Grid = 24;

    public IconStroke[] Strokes { get; set; } = [];

    /// <summary>How far a point is outside the shape; negative inside it.</summary>
    public float Distance(Vector2 point)
    {
        var distance = Grid;
        foreach (var stroke in Strokes)
        {
            distance = stroke.Cut
                ? MathF.Max(distance, -stroke.Distance(point))
                : MathF.Min(distance, stroke.Distance(point));
        }

        return distance;
    }
}
