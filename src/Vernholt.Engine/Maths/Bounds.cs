namespace Vernholt.Engine;

/// <summary>A box along the axes.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size = default) =>
        new(center - (size / 2), center + (size / 2));

    public Bounds Including(Vector3 point) => new(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Including(Bounds other) => Including(other.Min).Including(other.Max);

    /// <summary>The smallest box that holds this one after it has been moved, turned and scaled.</summary>
    public Bounds Transformed(in Matrix4x4 m)
    {
        var size = (Vector3.Abs(new Vector3(m.M11, m.M12, m.M13)) * Size.X)
            + (Vector3.Abs(new Vector3(m.M21, m.M22, m.M23)) * Size.Y)
            + (Vector3.Abs(new Vector3(m.M31, m.M32, m.M33)) * Size.Z);
        return Around(Vector3.Transform(Center, m), size);
    }
}
