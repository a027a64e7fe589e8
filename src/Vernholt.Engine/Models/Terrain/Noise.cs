namespace Vernholt.Engine;

/// <summary>Numbers from 0 to 1 that depend only on a place and a seed.</summary>
internal static class Noise
{
    public static int Hash(int x, int y, int seed) => (x * 73856093) ^ (y * 19349663) ^ (seed * 83492791);

    public static float At(int x, int y, int seed) => new SeededRandom(Hash(x, y, seed)).Value();

    /// <summary>Rises and falls smoothly over the ground, about once in <paramref name="span"/> units.</summary>
    public static float Rolling(Vector3 point, float span, int seed)
    {
        point /= span;
        var (x, z) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Z));
        return Maths.SmoothStep(
            Maths.SmoothStep(At(x, z, seed), At(x + 1, z, seed), point.X - x),
            Maths.SmoothStep(At(x, z + 1, seed), At(x + 1, z + 1, seed), point.X - x),
            point.Z - z);
    }
}
