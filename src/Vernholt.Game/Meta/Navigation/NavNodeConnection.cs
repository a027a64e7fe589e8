namespace Vernholt.Game;

/// <summary>A one-way edge of the world's graph.</summary>
public sealed class NavNodeConnection
{
    public NavNode? targetNode;

    /// <summary>Seconds of travel.</summary>
    public float interpolationTime = 2;

    public MetaArrow? arrowObject;
}
