/*
 * Asks the MoodManager to end the overrides started under overrideID, which content checks require
 * some AO_AmbientAndPostOverride to use. Without a manager it only logs.
 */
namespace Vernholt.Game;

/// <summary>Lets the moods of that name blend out.</summary>
public sealed class AO_AmbientAndPostOverride_End : InstantAction, IChecked
{
    public string overrideID = null!;

    public static AO_AmbientAndPostOverride_End FromContent(string id) => new() { overrideID = id };

    public void Check(ContentCheck check) =>
        check.RequireStart<AO_AmbientAndPostOverride>(overrideID, start => start.parameters.overrideID);

    protected override void Apply(ActionObjectExecuteContext context) =>
        Needed(MoodManager.Instance)?.EndMoodOverride(overrideID);
}
