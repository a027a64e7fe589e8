namespace Vernholt.Game;

/// <summary>One occurrence of a pattern on the board, from its discovery to the end of its payout.</summary>
public sealed class PatternInstance
{
    public GridCoordAxial patternStartLocation;

    /// <summary>In steps of 60 degrees.</summary>
    public int patternRotation;

    /// <summary>The matched cells, in the order of the pattern's offsets.</summary>
    public List<GridCoordAxial> usedLocations = [];

    public List<SceneObject> glowObjects = [];

    /// <summary>Paid or broken: a glow that is still waiting for its turn must no longer appear.</summary>
    public bool IsOver { get; set; }
}
