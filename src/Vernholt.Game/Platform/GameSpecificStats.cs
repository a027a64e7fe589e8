namespace Vernholt.Game;

/// <summary>The game's statistics, as the analytics know them.</summary>
public abstract class GameSpecificStats;
