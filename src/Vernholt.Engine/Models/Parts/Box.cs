namespace Vernholt.Engine;

/// <summary>A box of side 1 that stands on the origin, so that its size gives its measures.</summary>
public sealed class Box : ShapePart
{
    /// <summary>How much of the top edge is cut away, after sizing.</summary>
    public float Bevel { get; set; }

    /// <summary>How much narrower its top is than its foot, 0 to 1.</summary>
    public float Taper { get; set; }

    private protected override void Form(Surface surface, SeededRandom random)
    {
        int[] Level(float y, Vector3 inset)
        {
            var half = new Vector3((1 - (Taper * y)) / 2) - inset;
            return [.. new Vector3[] { new(1, y, 1), new(1, y, -1), new(-1, y, -1), new(-1, y, 1) }
                .Select(corner => surface.Point(corner * (half with { Y = 1 }), y))];
        }

        var bevel = new Vector3(Bevel) / Size;
        var (foot, top) = (Level(0, default), Level(1, bevel));
        surface.Join([foot, Level(1 - bevel.Y, default), top], closed: true);
        surface.Face(top);
        surface.Face([.. foot.Reverse()]);
    }
}
