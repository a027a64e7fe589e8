/*
 * Picks the shader variant for a surface and compiles it on first use. FeaturesOf reduces a
 * renderer and its material to a set of flags, and Find looks those up together with a shadow tap
 * count. On a miss, Compile turns both into #define lines over the same two sources, and the
 * dictionary keeps the result for later calls.
 */
namespace Vernholt.Desktop;

/// <summary>The switches of the surface shader. Each is defined in it under its name in capitals.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Lit = 1,
    Gloss = 2,
    Water = 4,
    Soft = 8,
    Textured = 16,
    Bend = 32,
    Blended = 64,
    Caster = 128,
}

/// <summary>The variants of the surface shader, each compiled when it is first needed.</summary>
internal sealed class SurfaceShaders(ShaderSources sources)
{
    /// <summary>The kinds of surface that are likely to turn up, those that nearly every scene has first.</summary>
    public static readonly SurfaceFeatures[] Likely =
    [
        SurfaceFeatures.Lit,
        SurfaceFeatures.Lit | SurfaceFeatures.Water,
        SurfaceFeatures.Blended | SurfaceFeatures.Soft,
        SurfaceFeatures.Lit | SurfaceFeatures.Bend,
        SurfaceFeatures.Lit | SurfaceFeatures.Blended,
        SurfaceFeatures.Lit | SurfaceFeatures.Gloss,
        SurfaceFeatures.Blended,
        SurfaceFeatures.Blended | SurfaceFeatures.Textured,
        SurfaceFeatures.None,
    ];

    /// <summary>The kinds of shadow caster.</summary>
    public static readonly SurfaceFeatures[] Casters =
        [SurfaceFeatures.Caster, SurfaceFeatures.Caster | SurfaceFeatures.Bend];

    private readonly Dictionary<(SurfaceFeatures, int), Variant> variants = [];

    public static SurfaceFeatures FeaturesOf(Renderer renderer)
    {
        var material = renderer.Material;
        var textured = material.Texture is null ? SurfaceFeatures.None : SurfaceFeatures.Textured;
        if (renderer is GeometryRenderer)
        {
            // The material's texture, shading and bending are left out here, so they cannot split
            // this kind into more variants.
            return SurfaceFeatures.Soft | SurfaceFeatures.Blended;
        }

        var shading = material.Shading switch
        {
            Shading.Unlit => SurfaceFeatures.None,
            Shading.Water => SurfaceFeatures.Lit | SurfaceFeatures.Water,
            _ => SurfaceFeatures.Lit | (material.Gloss > 0 ? SurfaceFeatures.Gloss : SurfaceFeatures.None),
        };
        // An opaque, textured, unbent material with a gloss of 0.5 and neither unlit nor water
        // shading gives 1 + 2 + 16 = 19.
        return shading | textured
            | (material.Blending == Blending.Opaque ? SurfaceFeatures.None : SurfaceFeatures.Blended)
            | (Bending.IsUsedBy(material) ? SurfaceFeatures.Bend : SurfaceFeatures.None);
    }

    public Variant Find(SurfaceFeatures features, int shadowTaps)
    {
        // Without Lit the tap count is dropped from the key, so Blended asked for with 4 and then
        // 8 taps is compiled once.
        shadowTaps = (features & SurfaceFeatures.Lit) != 0 ? shadowTaps : 0;
        if (!variants.TryGetValue((features, shadowTaps), out var variant))
        {
            variant = variants[(features, shadowTaps)] = Compile(features, shadowTaps);
        }

        return variant;
    }

    private Variant Compile(SurfaceFeatures features, int shadowTaps)
    {
        // None is 0 and fails the bit test, so it defines nothing. With 0 taps, SHADOW_TAPS stays
        // undefined instead of being defined as 0.
        var defines = Enum.GetValues<SurfaceFeatures>()
            .Where(feature => (features & feature) != 0)
            .Select(feature => $"#define {feature.ToString().ToUpperInvariant()}")
            .Append(shadowTaps > 0 ? $"#define SHADOW_TAPS {shadowTaps}" : "");
        return new Variant(new ShaderProgram(
            sources["surface-vertex"],
            sources["surface-fragment"],
            string.Join('\n', defines)));
    }

    /// <summary>
    /// ViewVersion starts at 0, while View raises its Version before it takes in a viewpoint, so a
    /// new variant does not yet match.
    /// </summary>
    public sealed class Variant(ShaderProgram program)
    {
        public ShaderProgram Program => program;

        /// <summary>The <see cref="View.Version"/> whose inputs it holds.</summary>
        public int ViewVersion { get; set; }
    }
}
