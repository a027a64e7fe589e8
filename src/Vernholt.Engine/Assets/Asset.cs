namespace Vernholt.Engine;

/// <summary>
/// Data from content that objects share. Its name is that of its file or library entry. An asset that is a whole file
/// of another kind, such as a sound, has a <c>public static T FromFile(string path)</c>.
/// </summary>
public abstract class Asset : EngineObject;
