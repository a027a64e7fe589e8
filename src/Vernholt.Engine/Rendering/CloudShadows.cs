namespace Vernholt.Engine;

/// <summary>While it runs, soft patches of shade drift over everything that the sun lights.</summary>
public sealed class CloudShadows : Component
{
    /// <summary>How much of the sun they take away, 0 to 1.</summary>
    public float Strength { get; set; } = 0.35f;
}
