using System.Globalization;

namespace Vernholt.Game;

/// <summary>Counts play time, and sends an event for each unlock and one with the totals of each round.</summary>
public static class TarnwellAnalytics
{
    public const string ROUND_END = "NewRoundEnd";
    public const string ROUND_TIME = "RoundTIME";

    private const string PlaytimeKey = "playtimeSeconds";

    /// <summary>The only totals that are sent; any other is logged and dropped.</summary>
    private static readonly string[] TotalKeys =
    [
        VernholtStats.ARMADILLOS, VernholtStats.PATTERNS, VernholtStats.RABBITS, VernholtStats.SCORE,
        VernholtStats.TOTAL_MONOLITHS, VernholtStats.L2_MONOLITHS_CREATED, VernholtStats.L3_MONOLITHS_CREATED,
        VernholtStats.TURNS_TAKEN, VernholtStats.MOVES_MADE, ROUND_TIME,
    ];

    /// <summary>What was unlocked or used; it begins the event's name.</summary>
    public enum UnlockType
    {
        /// <summary>A navigation node.</summary>
        UN = 0,

        /// <summary>An object of the world.</summary>
        UP = 1,

        /// <summary>An item.</summary>
        UI = 2,

        /// <summary>An event that a script names.</summary>
        GE = 3,

        /// <summary>A power-up.</summary>
        PU = 4,
    }

    private static State Current => PerGame<State>.Value;

    public static void Enable() => AnalyticsService.Enabled = AnalyticsService.DeviceStatsEnabled = true;

    public static void Disable() => AnalyticsService.Enabled = AnalyticsService.DeviceStatsEnabled = false;

    public static void SetGameSpecificStats(GameSpecificStats statInstance) => Current.gameStats = statInstance;

    public static void StartPlaying()
    {
        Current.playtimeSeconds = SaveGame.GetInt(PlaytimeKey, 0);
        Current.playing = true;
    }

    public static void StopPlaying() => Current.playing = false;

    public static void UpdatePlaytime()
    {
        if (Current.playing)
        {
            Current.playtimeSeconds += Clock.Delta;
        }
    }

    /// <summary>Before the first Play there is nothing to store, and the saved time stays as it is.</summary>
    public static void SavePlaytime()
    {
        if (Current.playtimeSeconds is { } seconds)
        {
            SaveGame.SetInt(PlaytimeKey, (int)seconds, true);
        }
    }

    public static void ResetPlaytime()
    {
        Current.playtimeSeconds = 0;
        SavePlaytime();
    }

    public static void SendUnlock(UnlockType type, string unlocked)
    {
        SavePlaytime();
        AnalyticsService.Send($"{type}_{unlocked}", "playtime_minutes", (float)((Current.playtimeSeconds ?? 0) / 60));
    }

    public static void StartRound() => Current.roundStartTime = Clock.RealNow;

    public static void EndRound() => SetRoundTotal(ROUND_TIME, Clock.RealNow - Current.roundStartTime);

    public static void InitCumulativeStats()
    {
        Current.roundTotals.Clear();
        Array.ForEach(TotalKeys, static key => Current.roundTotals[key] = 0f);
    }

    public static void AddToCumulativeStat(string key, float value)
    {
        if (IsSent(key))
        {
            Current.roundTotals[key] = Convert.ToSingle(Current.roundTotals[key], CultureInfo.InvariantCulture) + value;
        }
    }

    public static void SetRoundTotal(string key, object value)
    {
        Log.Message($"Set Round Total {key}_total");
        if (IsSent(key))
        {
            Current.roundTotals[key] = value;
        }
    }

    /// <summary>The totals stay until the next round starts: the result screen sends them again.</summary>
    public static void SendAndClearRoundTotal()
    {
        Log.Message("Sending end of round stats");
        SavePlaytime();
        Log.Message($"Custom Event: {AnalyticsService.Send(ROUND_END, Current.roundTotals)}");
        AnalyticsService.Flush();
    }

    private static bool IsSent(string key)
    {
        var isSent = Current.roundTotals.ContainsKey(key);
        if (!isSent)
        {
            Log.Message($"Stat {key} Not found! Not logged!");
        }

        return isSent;
    }

    private sealed class State
    {
        public readonly Dictionary<string, object> roundTotals = [];

        /// <summary>Null until read from the save. In a float, long play would swallow whole frames.</summary>
        public double? playtimeSeconds;

        public bool playing;
        public float roundStartTime;
        public GameSpecificStats? gameStats;
    }
}
