namespace Vernholt.Desktop;

/// <summary>The box that the shadow map covers: a rectangle as the sun sees it, and a range of depths.</summary>
internal readonly record struct ShadowArea(Matrix4x4 WorldToSun, Bounds Box)
{
    /// <summary>Room to spare, so that a moving camera needs a new area only now and then.</summary>
    private const float Margin = 1.12f;

    private const float LargestSide = 110;

    /// <summary>The longer of the two that face the sun.</summary>
    public float Side => MathF.Max(Box.Size.X, Box.Size.Y);

    public Matrix4x4 WorldToClip => WorldToSun * Matrix4x4.CreateOrthographicOffCenterLeftHanded(
        Box.Min.X, Box.Max.X, Box.Min.Y, Box.Max.Y, Box.Min.Z, Box.Max.Z);

    /// <summary>This area if it still suits what the camera sees, else a new one.</summary>
    /// <param name="camera">Whose view to cover.</param>
    /// <param name="toSun">The direction of the sun.</param>
    /// <param name="receivers">The box around what is in sight.</param>
    /// <param name="texels">The side of the map.</param>
    public ShadowArea Following(Camera camera, Vector3 toSun, Bounds receivers, int texels)
    {
        var up = MathF.Abs(toSun.Y) > 0.99f ? Axis.Forward : Axis.Up;
        var worldToSun = Matrix4x4.CreateLookToLeftHanded(default, -toSun, up);
        var needed = Seen(camera, receivers, worldToSun);
        var sides = Vector2.Max(needed.Size.AsVector2(), new Vector2(4));
        if (worldToSun == WorldToSun && Vector2.LessThanAll(Box.Size.AsVector2(), sides * Margin * 1.3f))
        {
            if (Box.Including(needed) == Box)
            {
                return this;
            }

            // Sliding by whole texels lets most of the map be kept.
            var step = Box.Size / texels;
            var slide = (Vector3.Round((needed.Center - Box.Center) / step) * step) with { Z = 0 };
            var slid = new Bounds(Box.Min + slide, Box.Max + slide);
            if (slid.Including(needed) == slid)
            {
                return this with { Box = slid };
            }
        }

        // Sides come in steps and corners lie on whole texels, so the edges of shadows keep still from area to area.
        var size = new Vector3(Stepped(sides.X), Stepped(sides.Y), needed.Size.Z + sides.X);
        var texel = size / texels;
        return new ShadowArea(worldToSun, Bounds.Around(Vector3.Round(needed.Center / texel) * texel, size));

        static float Stepped(float side) => MathF.Pow(Margin, MathF.Ceiling(MathF.Log(side, Margin)) + 1);
    }

    /// <summary>How many texels it has slid from another area; null if it differs in any other way.</summary>
    public Vector2? SlideFrom(in ShadowArea other, int texels) =>
        WorldToSun == other.WorldToSun && Box.Min.Z == other.Box.Min.Z
        && Vector3.Distance(Box.Size, other.Box.Size) < 0.001f
            ? Vector2.Round(((Box.Min - other.Box.Min) / Box.Size).AsVector2() * texels)
            : null;

    /// <summary>Whether it covers some of a box of the world that another area did not.</summary>
    public bool ShowsMoreOf(Bounds world, in ShadowArea other)
    {
        var box = world.Transformed(WorldToSun);
        var (min, max) = (Vector3.Max(box.Min, Box.Min).AsVector2(), Vector3.Min(box.Max, Box.Max).AsVector2());
        return Vector2.LessThanAny(min, other.Box.Min.AsVector2())
            || Vector2.GreaterThanAny(max, other.Box.Max.AsVector2());
    }

    /// <summary>As the sun sees it, the part of the view between the lowest and the highest of the receivers.</summary>
    private static Bounds Seen(Camera camera, Bounds receivers, in Matrix4x4 worldToSun)
    {
        var reach = MathF.Min(camera.Far, MathF.Min(Atmosphere.Current?.HazeEnd ?? LargestSide, LargestSide));
        var screen = camera.PixelSize.ToVector();
        Bounds? seen = null;
        for (var corner = 0; corner < 4; corner++)
        {
            var ray = camera.ScreenPointToRay(screen * new Vector2(corner % 2, corner / 2));
            foreach (var height in (ReadOnlySpan<float>)[receivers.Min.Y, receivers.Max.Y])
            {
                var along = ray.Direction.Y < -0.01f ? (height - ray.Origin.Y) / ray.Direction.Y
                    : height == receivers.Min.Y ? reach : 0;
                var point = ray.Origin + (ray.Direction * Math.Clamp(along, 0, reach));
                point = Vector3.Transform(point, worldToSun);
                seen = seen?.Including(point) ?? Bounds.Around(point);
            }
        }

        return seen!.Value;
    }
}
