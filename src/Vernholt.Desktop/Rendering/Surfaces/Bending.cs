namespace Vernholt.Desktop;

/// <summary>The inputs by which a material leans and smears its mesh.</summary>
internal static class Bending
{
    private const string Matrix = "_bendMatrix";
    private const string Smear = "_SmearPCT";
    private const string SmearFrom = "_Position";
    private const string SmearTo = "_EndPosition";

    // "_maxHeight" is not among them: it shrinks as a plant rises, so the shader measures up from "_minHeight" alone.
    private static readonly string[] Vectors = ["_minHeight", SmearFrom, SmearTo, Smear];

    public static bool IsUsedBy(Material material) => material.TryGetMatrix(Matrix, out _);

    /// <summary>A number that changes whenever the shape does.</summary>
    public static int Fingerprint(Material material) =>
        material.TryGetMatrix(Matrix, out var bend) ? HashCode.Combine(bend, material.GetFloat(Smear)) : 0;

    /// <summary>The box that a surface may lean and smear into, from the box that it fills standing straight.</summary>
    public static Bounds Reach(Material material, Bounds world)
    {
        if (!material.TryGetMatrix(Matrix, out var bend))
        {
            return world;
        }

        // Each point moves part of the way to where the bend and then the smear would take it, as the shader has it.
        var reach = world.Including(world.Transformed(bend));
        if (material.GetFloat(Smear) <= 0)
        {
            return reach;
        }

        var (from, to) = (material.GetVector(SmearFrom).AsVector3(), material.GetVector(SmearTo).AsVector3());
        var smeared = Matrix4x4.CreateScale(0.45f) * Matrix4x4.CreateTranslation(to - (0.45f * from));
        return reach.Including(reach.Transformed(smeared));
    }

    public static void Apply(Material material, ShaderProgram program)
    {
        if (material.TryGetMatrix(Matrix, out var bend))
        {
            program.Set(Matrix, bend);
            foreach (var input in Vectors)
            {
                program.Set(input, material.GetVector(input));
            }
        }
    }
}
