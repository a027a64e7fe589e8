namespace Vernholt.Game;

/// <summary>A request to tint the whole picture for a while.</summary>
public sealed class ScreenFadeParms
{
    /// <summary>Its alpha is the peak opacity.</summary>
    public Color color;
    public float blendInTime;

    /// <summary>Seconds from the start to the blend-out; the blend-in runs inside them.</summary>
    public float duration;
    public float blendOutTime;
}
