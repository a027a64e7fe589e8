namespace Vernholt.Desktop;

// Waiting for a disk can take longer than a frame. So a write puts its bytes in the draft at once, which is where a
// full or forbidden disk shows, and leaves the wait and the renaming to another thread.
internal partial class DataFolder
{
    private readonly Dictionary<string, (Task Committing, byte[] Bytes, bool Told)> unsettled = [];

    public override void Write(string name, ReadOnlySpan<byte> bytes)
    {
        var (path, copy) = (FullPath(name), bytes.ToArray());
        if (unsettled.Remove(path, out var last) && Task.WhenAny(last.Committing).Result.IsFaulted)
        {
            // The disk let the last one down, so this one is made while its writer waits, and fails where it hears.
            try
            {
                Commit(WriteDraft(path, copy), path);
            }
            catch (IOException fault)
            {
                unsettled[path] = (Task.FromException(fault), copy, Told: true);
                throw;
            }

            return;
        }

        Settle(path);
        var draft = WriteDraft(path, copy);
        unsettled[path] =
            (Task.Factory.StartNew(() => Commit(draft, path), TaskCreationOptions.LongRunning), copy, Told: false);
    }

    public override bool IsWritten(string name)
    {
        var path = FullPath(name);
        if (!unsettled.TryGetValue(path, out var write))
        {
            return true;
        }

        if (write.Told || !write.Committing.IsCompleted)
        {
            return false;
        }

        if (write.Committing.Exception?.InnerException is not { } fault)
        {
            unsettled.Remove(path);
            return true;
        }

        unsettled[path] = write with { Told = true };
        throw fault as IOException ?? new IOException(fault.Message, fault);
    }

    /// <summary>Waits until all that was written is on the disk.</summary>
    public void FinishWriting()
    {
        while (unsettled.Count > 0)
        {
            try
            {
                Settle(Root);
            }
            catch (IOException fault)
            {
                Log.Error($"A file was not saved: {fault.Message}");
            }
        }
    }

    /// <summary>A write that has failed is made again here, so that its failure reaches the caller.</summary>
    protected override void Settle(string path)
    {
        foreach (var (file, (committing, bytes, _)) in unsettled)
        {
            if (file == path || file.StartsWith(path + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            {
                unsettled.Remove(file);
                if (Task.WhenAny(committing).Result.Exception is not null)
                {
                    Commit(WriteDraft(file, bytes), file);
                }
            }
        }
    }
}
