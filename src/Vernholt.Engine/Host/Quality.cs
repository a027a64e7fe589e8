namespace Vernholt.Engine;

/// <summary>How much the renderer spends on shadows, smooth edges and effects.</summary>
public enum Quality
{
    Low,
    Medium,
    High,
}
