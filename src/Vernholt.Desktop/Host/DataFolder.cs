namespace Vernholt.Desktop;

/// <summary>The player's data folder, held by one running copy of the game at a time.</summary>
internal partial class DataFolder : DiskFolder, IDisposable
{
    private const string LockFile = "running.lock";

    private readonly FileStream claim;

    protected DataFolder(string root)
        : base(root)
    {
        Directory.CreateDirectory(Root);
        const string probe = ".probe";
        File.Create(FullPath($"{probe}{Environment.ProcessId}"), 1, FileOptions.DeleteOnClose).Dispose();
        try
        {
            // The system lets go of this however the process ends, so a crash leaves nothing to clear away.
            claim = new FileStream(FullPath(LockFile), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException)
        {
            throw new StartFailure($"the game is already running with the data folder '{Root}'.");
        }
    }

    private static string Default => Path.Join(
        Environment.GetFolderPath(
            Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Vernholt");

    /// <summary>Makes the folder if need be; null is the user's own.</summary>
    public static DataFolder Open(string? root)
    {
        root ??= Default;
        try
        {
            return new DataFolder(root);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new StartFailure($"cannot write to the data folder '{root}'. Choose another with --data-dir.");
        }
    }

    public void Dispose() => claim.Dispose();
}
