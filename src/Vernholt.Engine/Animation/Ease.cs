namespace Vernholt.Engine;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    Smooth,
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,

    /// <summary>Overshoots a little and settles.</summary>
    OutBack,
}

public static class Easing
{
    public static float Apply(this Ease ease, float t) => ease switch
    {
        Ease.Smooth => Maths.SmoothStep(t),
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : 1 - (2 * (1 - t) * (1 - t)),
        Ease.OutBack => 1 + ((t - 1) * (t - 1) * ((2.7f * (t - 1)) + 1.7f)),
        _ => t,
    };
}
