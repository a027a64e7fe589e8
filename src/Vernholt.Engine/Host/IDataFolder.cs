namespace Vernholt.Engine;

/// <summary>
/// The player's data folder. Names are relative to it (a leading slash is allowed) and cannot leave it. A failure is an
/// <see cref="IOException"/>.
/// </summary>
public interface IDataFolder
{
    string FullPath(string name);

    bool Exists(string name);

    byte[] Read(string name);

    /// <summary>Replaces the file in one step: whatever happens, it holds all the old bytes or all the new.</summary>
    void Write(string name, ReadOnlySpan<byte> bytes);

    /// <summary>
    /// Whether the last write of a file has reached the disk; false while it is still on its way. Where writes end in
    /// the background, one that failed there throws here, once, since its writer has long gone on.
    /// </summary>
    bool IsWritten(string name);

    void Append(string name, ReadOnlySpan<byte> bytes);

    long Length(string name);

    /// <summary>Renames a file, replacing any that has the new name.</summary>
    void Move(string name, string newName);

    void Delete(string name);

    void DeleteFolder(string name);

    /// <summary>The names of the files in a folder, sorted; none when there is no such folder.</summary>
    IReadOnlyList<string> List(string folder);
}
