namespace Vernholt.Desktop;

/// <summary>The inputs by which a material leans and smears its mesh.</summary>
internal static class Bending
{
    private const string Matrix = "_bendMatrix";
    private const string Smear = "_SmearPCT";

    // "_maxHeight" is not among them: it shrinks as a plant rises, so the shader measures up from "_minHeight" alone.
    private static readonly string[] Vectors = ["_minHeight", "_Position", "_EndPosition", Smear];

    public static bool IsUsedBy(Material material) => material.TryGetMatrix(Matrix, out _);

    /// <summary>A number that changes whenever the shape does.</summary>
    public static int Fingerprint(Material material) =>
        material.TryGetMatrix(Matrix, out var bend) ? HashCode.Combine(bend, material.GetFloat(Smear)) : 0;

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
