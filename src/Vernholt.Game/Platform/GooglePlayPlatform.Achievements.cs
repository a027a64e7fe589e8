/*
 * Turns the game's statistics into achievement progress on the service. InitializeAchievementRefs
 * groups the rows of AchievementTable by statistic into GP_Achievements, and SetStat looks a
 * statistic up there and reports a percentage for each achievement it drives. Until the map is
 * filled, SetStat finds no entry and returns false.
 */
namespace Vernholt.Game;

public sealed partial class GooglePlayPlatform
{
    /// <summary>
    /// MaxValue is the value of the statistic that makes 100 percent. Several rows may share a
    /// statistic as steps of one ladder, as the three for SCORE do.
    /// </summary>
    private static readonly (string Name, int MaxValue, string Statistic)[] AchievementTable =
    [
        ("Novice Gardener", 20000, VernholtStats.SCORE),
        ("Apprentice Gardener", 40000, VernholtStats.SCORE),
        ("Master Gardener", 80000, VernholtStats.SCORE),
        ("Aquila's Song", 1, VernholtStats.AQUILA_AWAKE),
        ("Wildcard", 1, VernholtStats.ACTIVATE_MONOLITH),
        ("Connect The Dots", 1, VernholtStats.BEAM_CREATED),
        ("Aquatic Gardener", 1, VernholtStats.FIND_HIDDEN_GEM),
        ("Special Friends", 1, VernholtStats.REMOVE_PEST_FRIENDSHIP),
        ("Monolith Master", 50, VernholtStats.TOTAL_MONOLITHS),
        ("Connect All The Dots", 1, VernholtStats.L2_MONOLITHS_CREATED),
        ("Explorer", 1, VernholtStats.PILLERS_FOUND),
        ("Pathfinder", 2, VernholtStats.PILLERS_FOUND),
        ("Adventurer", 3, VernholtStats.PILLERS_FOUND),
        ("Reunion", 1, VernholtStats.FIND_MOM),
        ("Daily Challenger", 1, VernholtStats.DAILY_MOSAICS),
        ("Flying Rabbit", 1, VernholtStats.WINGED_RABBIT),
        ("Flying Armadillo", 1, VernholtStats.WINGED_ARMADILLO),
        ("Double Reward", 2, VernholtStats.PATTERNS_AT_ONCE),
        ("Triple Reward", 3, VernholtStats.PATTERNS_AT_ONCE),
        ("Pattern Apprentice", 4, VernholtStats.PATTERNS_PER_GROW),
        ("Pattern Master", 5, VernholtStats.PATTERNS_PER_GROW),
    ];

    /// <summary>The achievements that each statistic drives; empty until the sign-in has been answered.</summary>
    private readonly Dictionary<string, List<GooglePlayAchievement>> GP_Achievements = [];

    /// <summary>
    /// True means that reports were sent, not that the service accepted them: the callback drops
    /// the result. With unlockAchievements false nothing is sent.
    /// </summary>
    public bool SetStat(string statName, int stat, bool unlockAchievements)
    {
        if (!service.IsAuthenticated || !unlockAchievements)
        {
            return false;
        }

        if (!GP_Achievements.TryGetValue(statName, out var achievements))
        {
            Log.Message($"Achievement Map does NOT contain key for {statName}");
            return false;
        }

        foreach (var achievement in achievements)
        {
            // The cast avoids integer division, which would give 0 for any value short of the
            // goal. A SCORE of 30000 reports 100 for the goal of 20000 (150 before the clamp), 75
            // for 40000 and 37.5 for 80000.
            var progress = Math.Clamp((float)stat / achievement.maxValue * 100, 0, 100);
            if (App.Build.IsDebug)
            {
                Log.Message($"{achievement.id} progress: {progress}");
            }

            service.ReportProgress(achievement.id, progress, static _ => { });
        }

        return true;
    }

    /// <summary>An achievement whose id is not set goes by its name, reduced to its letters.</summary>
    private static string ServiceId(string name)
    {
        // Spaces and punctuation go, so "Aquila's Song" becomes "AquilasSong". Renaming an
        // achievement therefore changes the setting it is looked up by, and two names with the
        // same letters would share one.
        var key = string.Concat(name.Where(char.IsAsciiLetter));
        return App.Host.Setting($"GamesService:Achievements:{key}") ?? key;
    }

    private void InitializeAchievementRefs()
    {
        // Starting empty keeps a repeated call from listing, and so reporting, each achievement
        // twice.
        GP_Achievements.Clear();
        foreach (var (name, maxValue, statistic) in AchievementTable)
        {
            var achievement = new GooglePlayAchievement(name, maxValue, ServiceId(name));
            if (statistic.Length == 0)
            {
                Log.Message($"NO API NAME FOR ACHIEVEMENT ID: {achievement.id}");
            }
            else if (!GP_Achievements.TryAdd(statistic, [achievement]))
            {
                // TryAdd has refused because an earlier row already made the list for this
                // statistic, so this one joins it in table order.
                GP_Achievements[statistic].Add(achievement);
            }
        }
    }

    /// <summary>An achievement of the service; it is complete when its statistic reaches <c>maxValue</c>.</summary>
    public sealed record GooglePlayAchievement(string name, int maxValue, string id);
}
