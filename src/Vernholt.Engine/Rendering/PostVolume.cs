namespace Vernholt.Engine;

/// <summary>
/// Effects on the main camera's picture. Volumes blend over each other by weight, lowest priority first.
/// </summary>
public sealed class PostVolume : Component
{
    public List<PostEffect> Effects { get; set; } = [];

    public float Weight { get; set; } = 1;

    public int Priority { get; set; }
}
