namespace Vernholt.Engine;

public enum Shading
{
    Lit,
    Unlit,
    Water,
}

public enum Blending
{
    Opaque,
    Alpha,
    Additive,
}

/// <summary>How a surface is drawn: a kind of shading and named shader inputs.</summary>
public sealed class Material : Asset
{
    public const string ColorInput = "_Color";
    public const string EmissionInput = "_EmissionColor";

    private Dictionary<string, Vector4> vectors = new() { [ColorInput] = Vector4.One };
    private Dictionary<string, Matrix4x4> matrices = [];
    private Material? parent;

    /// <summary>What a renderer has until it is given another: lit, in the mesh's own colours.</summary>
    public static Material Default => PerGame<Material>.Value;

    public Shading Shading { get; set; }

    public Blending Blending { get; set; }

    /// <summary>How much it glints, from 0 (soil) to 1 (a gem).</summary>
    public float Gloss { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>Every colour, vector and number that has been set, by the name of its input.</summary>
    public Dictionary<string, Vector4>.KeyCollection Inputs => vectors.Keys;

    /// <summary>Multiplies the mesh's own colours.</summary>
    public Color Color
    {
        get => GetColor(ColorInput);
        set => Set(ColorInput, value);
    }

    /// <summary>Added to the lit colour.</summary>
    public Color Emission
    {
        get => GetColor(EmissionInput);
        set => Set(EmissionInput, value);
    }

    public void Set(string input, Color value) => vectors[input] = value.ToVector();

    public void Set(string input, Vector4 value) => vectors[input] = value;

    public void Set(string input, float value) => vectors[input] = new Vector4(value);

    public void Set(string input, in Matrix4x4 value) => matrices[input] = value;

    public Color GetColor(string input) => Color.FromVector(GetVector(input));

    public Vector4 GetVector(string input) =>
        vectors.TryGetValue(input, out var value) ? value : parent?.GetVector(input) ?? default;

    public float GetFloat(string input) => GetVector(input).X;

    public bool TryGetMatrix(string input, out Matrix4x4 value) => matrices.TryGetValue(input, out value);

    /// <summary>A material of its own whose colours and numbers follow this one's until they are set.</summary>
    public Material Copy()
    {
        var copy = (Material)MemberwiseClone();
        (copy.parent, copy.vectors, copy.matrices) = (this, [], []);
        return copy;
    }
}
