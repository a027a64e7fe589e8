/*
 * Passes the achievement's name to the statistics, which do the counting.
 */
namespace Vernholt.Game;

/// <summary>Counts one toward an achievement.</summary>
public sealed class AO_UnlockAchievement : InstantAction, IChecked
{
    public string achievementName = "";

    public static AO_UnlockAchievement FromContent(string name) => new() { achievementName = name };

    /// <summary>
    /// Compares the name with the master list when content is checked, because Apply passes it on
    /// without a test of its own.
    /// </summary>
    public void Check(ContentCheck check) => check.Require(
        VernholtStats.masterStatList.Contains(achievementName), $"there is no statistic called '{achievementName}'");

    protected override void Apply(ActionObjectExecuteContext context) =>
        VernholtStats.UnlockAchievement(achievementName);
}
