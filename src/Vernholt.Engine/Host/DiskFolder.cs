namespace Vernholt.Engine;

/// <summary>A data folder on disk.</summary>
public class DiskFolder(string root) : IDataFolder
{
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    public string FullPath(string name)
    {
        var path = Path.GetFullPath(Path.Join(Root, name));
        var inside = path == Root || path.StartsWith(Root + Path.DirectorySeparatorChar, StringComparison.Ordinal);
        return inside ? path : throw new IOException($"'{name}' lies outside the data folder.");
    }

    public bool Exists(string name) => File.Exists(FullPath(name));

    public byte[] Read(string name)
    {
        byte[] bytes = [];
        Attempt(DiskStep.Read, () => bytes = File.ReadAllBytes(FullPath(name)));
        return bytes;
    }

    public void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = FullPath(name);
        var draft = path + ".tmp";
        var copy = bytes.ToArray();
        Attempt(DiskStep.Create, () =>
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            using var stream = new FileStream(draft, FileMode.Create, FileAccess.Write);
            Attempt(DiskStep.Write, () => stream.Write(copy));
            Attempt(DiskStep.Flush, () => Flush(stream));
        });
        Attempt(DiskStep.Rename, () => File.Move(draft, path, overwrite: true));
    }

    public void Append(string name, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Attempt(DiskStep.Write, () => File.AppendAllBytes(FullPath(name), copy));
    }

    public long Length(string name) => new FileInfo(FullPath(name)).Length;

    public void Move(string name, string newName) =>
        Attempt(DiskStep.Rename, () => File.Move(FullPath(name), FullPath(newName), overwrite: true));

    public void Delete(string name) => Attempt(DiskStep.Delete, () => File.Delete(FullPath(name)));

    public void DeleteFolder(string name)
    {
        if (Directory.Exists(FullPath(name)))
        {
            Attempt(DiskStep.Delete, () => Directory.Delete(FullPath(name), recursive: true));
        }
    }

    public IReadOnlyList<string> List(string folder)
    {
        var path = FullPath(folder);
        return Directory.Exists(path)
            ? [.. Directory.EnumerateFiles(path).Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal)]
            : [];
    }

    protected virtual void Flush(FileStream stream) => stream.Flush(flushToDisk: true);

    /// <summary>Runs one step, so that callers have only one kind of failure to catch.</summary>
    protected virtual void Attempt(DiskStep step, Action action)
    {
        try
        {
            action();
        }
        catch (UnauthorizedAccessException denied)
        {
            throw new IOException(denied.Message, denied);
        }
    }
}
