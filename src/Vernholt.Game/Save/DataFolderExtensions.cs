namespace Vernholt.Game;

/// <summary>What the game does with a data file that it cannot use.</summary>
internal static class DataFolderExtensions
{
    /// <summary>Renames a file to a name that is still free, so that nothing overwrites it, and logs where.</summary>
    public static void SetAside(this IDataFolder files, string name)
    {
        var number = 1;
        while (files.Exists($"{name}.kept-{number}"))
        {
            number++;
        }

        var keptName = $"{name}.kept-{number}";
        files.Move(name, keptName);
        Log.Warning($"{name} could not be used. It has been kept as {files.FullPath(keptName)}");
    }
}
