using System.Text;

namespace Vernholt.Game;

/// <summary>Remembers the language in a file of its own, which neither a reset nor the tutorial touches.</summary>
public static class LanguageChoice
{
    private const string FileName = "language.txt";

    public static void Load() => Attempt(static files =>
    {
        if (files.Exists(FileName))
        {
            Localization.Language = Encoding.UTF8.GetString(files.Read(FileName)).Trim();
        }
    });

    public static void Choose(string language)
    {
        Localization.Language = language;
        Attempt(files => files.Write(FileName, Encoding.UTF8.GetBytes(language)));
    }

    private static void Attempt(Action<IDataFolder> work)
    {
        try
        {
            work(App.Host.Files);
        }
        catch (IOException error)
        {
            Log.Warning($"Could not use {FileName}: {error.Message}");
        }
    }
}
