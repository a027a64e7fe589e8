namespace Vernholt.Desktop;

/// <summary>What a surface needs to find out whether it lies in shadow.</summary>
/// <param name="Map">The depths that the sun sees.</param>
/// <param name="Scenery">The same, of the scenery alone.</param>
/// <param name="Area">What they cover.</param>
/// <param name="Taps">How many readings to average.</param>
internal readonly record struct ShadowLookup(GpuTexture Map, GpuTexture Scenery, ShadowArea Area, int Taps)
{
    private static readonly Matrix4x4 ClipToMap =
        Matrix4x4.CreateScale(0.5f, 0.5f, 1) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0);

    public Matrix4x4 WorldToMap => Area.WorldToClip * ClipToMap;

    /// <summary>How far the taps are from their middle, in the map's coordinates.</summary>
    public float Spread => (Taps > 1 ? 0.9f : 0) / Map.Size.Width;

    /// <summary>How far off a surface to look, so that it does not shadow itself.</summary>
    public float Bias => Area.Side * (Spread + (1.2f / Map.Size.Width));

    public void Bind()
    {
        Map.Bind(TextureSlot.Shadows);
        Scenery.Bind(TextureSlot.Depths);
    }
}
