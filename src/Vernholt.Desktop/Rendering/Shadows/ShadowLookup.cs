namespace Vernholt.Desktop;

/// <summary>What a surface needs to find out whether it lies in shadow.</summary>
/// <param name="Map">The depths that the sun sees.</param>
/// <param name="WorldToMap">To the map's coordinates and depth.</param>
/// <param name="Bias">How far off a surface to look, so that it does not shadow itself.</param>
/// <param name="Spread">How far apart the taps are, in the map's coordinates.</param>
/// <param name="Taps">How many readings to average.</param>
internal readonly record struct ShadowLookup(GpuTexture Map, Matrix4x4 WorldToMap, float Bias, float Spread, int Taps);
