namespace Vernholt.Desktop;

/// <summary>The textures that a shader can ask for, by declaring a sampler of the same name in small letters.</summary>
internal enum TextureSlot
{
    Picture,
    Blurred,
    Depths,
    Glow,
    Shadows,
    Noise,

    /// <summary>A multisampled picture, for a <c>sampler2DMS</c>.</summary>
    Samples,
}
