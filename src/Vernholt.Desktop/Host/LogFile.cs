using System.Text;

namespace Vernholt.Desktop;

/// <summary>
/// The log in the data folder. A new run, or a full file, moves what was there to the one older file.
/// </summary>
internal sealed class LogFile(IDataFolder folder, int mostBytes = 1 << 20)
{
    public const string Name = "log.txt";
    public const string OlderName = "log.old.txt";

    private long written = mostBytes;

    public void Write(in LogEntry entry)
    {
        var line = Encoding.UTF8.GetBytes($"{entry}\n");
        try
        {
            if (written + line.Length > mostBytes)
            {
                if (folder.Exists(Name))
                {
                    folder.Move(Name, OlderName);
                }

                written = 0;
            }

            folder.Append(Name, line);
            written += line.Length;
        }
        catch (IOException)
        {
            // There is nowhere left to report this, and a full disk is no reason to stop playing.
        }
    }
}
