namespace Vernholt.Game;

/// <summary>
/// Lifetime counters and best values. Each is saved under its name followed by its kind, and reported to the platform,
/// which turns it into achievement progress.
/// </summary>
public sealed partial class VernholtStats : GameSpecificStats
{
    private const int Absent = -1;

    private readonly Dictionary<string, int> roundTotals = [];

    public enum StatType
    {
        /// <summary>Summed over a round; the best round is kept.</summary>
        ROUND_HIGHEST = 0,
        CUMULATIVE = 1,
        HIGHEST = 2,
    }

    public static VernholtStats Instance => PerGame<VernholtStats>.Value;

    public static int GetStat(string statName, StatType type) => SaveGame.GetInt(SaveKey(statName, type), 0);

    public static void UpdateStat(string statName, int value, StatType type)
    {
        switch (type)
        {
            case StatType.CUMULATIVE:
                SaveAndReport(statName, type, GetStat(statName, type) + value);
                break;
            case StatType.HIGHEST when value > GetStat(statName, type):
                SaveAndReport(statName, type, value);
                break;
            case StatType.ROUND_HIGHEST:
                Instance.roundTotals[statName] = Instance.roundTotals.GetValueOrDefault(statName) + value;
                break;
        }
    }

    public static void UnlockAchievement(string achievementName) => UpdateStat(achievementName, 1, StatType.CUMULATIVE);

    /// <summary>Keeps each round total that beats the best so far, where <see cref="GetStat"/> finds it.</summary>
    public static void SendAndClearRoundTotal()
    {
        foreach (var (statName, total) in Instance.roundTotals)
        {
            if (total > GetStat(statName, StatType.ROUND_HIGHEST))
            {
                SaveGame.SetInt(SaveKey(statName, StatType.ROUND_HIGHEST), total, true);
            }
        }

        Instance.roundTotals.Clear();
    }

    /// <summary>Reports what is saved, so that the platform catches up on anything it missed.</summary>
    public static void RestoreStatsFromSave()
    {
        foreach (var statName in masterStatList)
        {
            ReportIfSaved(statName, StatType.CUMULATIVE);
            ReportIfSaved(statName, StatType.HIGHEST);
        }
    }

    /// <summary>Logs every statistic.</summary>
    public static void CheckStats()
    {
        foreach (var statName in masterStatList)
        {
            foreach (var type in Enum.GetValues<StatType>())
            {
                Log.Message($"{SaveKey(statName, type)} {GetStat(statName, type)}");
            }
        }
    }

    private static string SaveKey(string statName, StatType type) => $"{statName}{type}";

    private static void SaveAndReport(string statName, StatType type, int value)
    {
        SaveGame.SetInt(SaveKey(statName, type), value, true);
        Platform.Get()?.SetStat(statName, value, true);
    }

    private static void ReportIfSaved(string statName, StatType type)
    {
        if (SaveGame.GetInt(SaveKey(statName, type), Absent) is var value and not Absent)
        {
            Platform.Get()?.SetStat(statName, value, true);
        }
    }
}
