namespace Vernholt.Engine;

/// <summary>A real data folder that is deleted afterwards, on a disk that can be told to fail.</summary>
public sealed class TemporaryFolder() : DiskFolder(Directory.CreateTempSubdirectory("vernholt-").FullName), IDisposable
{
    /// <summary>The step at which every file operation fails; null while the disk works.</summary>
    public DiskStep? FailsAt { get; set; }

    public void Dispose() => Directory.Delete(Root, recursive: true);

    // Nothing here has to survive a power cut, and waiting for the disk would be most of a bot's running time.
    protected override void Flush(FileStream stream) => stream.Flush();

    protected override void Attempt(DiskStep step, Action action)
    {
        if (step == FailsAt)
        {
            throw new IOException($"The disk failed at step {step}.");
        }

        base.Attempt(step, action);
    }
}
