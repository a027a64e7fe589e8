namespace Vernholt.Game;

/// <summary>A stored file. Its timestamp is 0 where the platform keeps none.</summary>
public readonly record struct SaveFileInfo(string filename, long timestamp);
