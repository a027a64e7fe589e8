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

    public bool Exists(string name) => File.Exists(Settled(name));

    public byte[] Read(string name) => Look(() => File.ReadAllBytes(Settled(name)));

    public virtual void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var path = FullPath(name);
        Commit(WriteDraft(path, bytes.ToArray()), path);
    }

    /// <summary>Here a write has ended, one way or the other, before it returns.</summary>
    public virtual bool IsWritten(string name) => true;

    public void Append(string name, ReadOnlySpan<byte> bytes)
    {
        var copy = bytes.ToArray();
        Attempt(DiskStep.Write, () => File.AppendAllBytes(Settled(name), copy));
    }

    public long Length(string name) => Look(() => new FileInfo(Settled(name)).Length);

    public void Move(string name, string newName) =>
        Attempt(DiskStep.Rename, () => File.Move(Settled(name), Settled(newName), overwrite: true));

    public void Delete(string name) => Attempt(DiskStep.Delete, () => File.Delete(Settled(name)));

    public void DeleteFolder(string name)
    {
        if (Directory.Exists(Settled(name)))
        {
            Attempt(DiskStep.Delete, () => Directory.Delete(FullPath(name), recursive: true));
        }
    }

    public IReadOnlyList<string> List(string folder)
    {
        var path = Settled(folder);
        var files = Directory.Exists(path) ? Look(() => Directory.GetFiles(path)) : [];
        return [.. files.Select(file => Path.GetFileName(file)).Order(StringComparer.Ordinal)];
    }

    /// <summary>The first half of a write: the bytes are in a file beside their own, perhaps unflushed.</summary>
    protected FileStream WriteDraft(string path, byte[] bytes)
    {
        FileStream? draft = null;
        try
        {
            Attempt(DiskStep.Create, () =>
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                draft = new FileStream(path + ".tmp", FileMode.Create, FileAccess.Write, FileShare.Read, bufferSize: 0);
            });
            Attempt(DiskStep.Write, () => draft!.Write(bytes));
            return draft!;
        }
        catch
        {
            draft?.Dispose();
            throw;
        }
    }

    /// <summary>The second half: once the draft is on the disk, it takes the file's place.</summary>
    protected void Commit(FileStream draft, string path)
    {
        using (draft)
        {
            Attempt(DiskStep.Flush, () => Flush(draft));
        }

        Attempt(DiskStep.Rename, () => File.Move(draft.Name, path, overwrite: true));
    }

    /// <summary>For a folder that writes in the background: waits for this file, or those in this folder.</summary>
    protected virtual void Settle(string path)
    {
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

    private string Settled(string name)
    {
        var path = FullPath(name);
        Settle(path);
        return path;
    }

    private T Look<T>(Func<T> read)
    {
        T found = default!;
        Attempt(DiskStep.Read, () => found = read());
        return found;
    }
}
