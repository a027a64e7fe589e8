/*
 * Resolves the named lights, hands them with the settings to the MoodManager, and stays running
 * until the override's time is used up. Without a manager it logs that and finishes at once.
 */
namespace Vernholt.Game;

/// <summary>Changes the ambient light and chosen lights, and waits until the mood begins to blend out.</summary>
public sealed class AO_AmbientAndPostOverride : ActionObject, IChecked
{
    public MoodManager.GlobalMoodSettings parameters = new();

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (Needed(MoodManager.Instance) is { } moods)
        {
            // One entry for each setting, in the same order, with null for a light that was not
            // found, so indexes still match perLightSettings.
            var lights =
                parameters.perLightSettings.ConvertAll(setting => FindLight(context, setting.lightParameterName));
            var mood = moods.AddMoodOverride(parameters, lights.Count > 0 ? lights : null);
            // The second test ends the wait when the manager is destroyed, whatever time is left.
            yield return Wait.Until(() => mood.overrideTimeLeft <= 0 || !moods.IsAlive());
        }
    }

    public override bool CanRunAsync() => true;

    public override void CheckUse(ScriptCheck script) =>
        parameters.perLightSettings.ForEach(setting => script.Find<Light>(setting.lightParameterName));

    public void Check(ContentCheck check)
    {
        // A duration of 0 needs an end action with the same overrideID.
        if (parameters.duration == 0)
        {
            check.RequireEnd<AO_AmbientAndPostOverride_End>(this, parameters.overrideID, end => end.overrideID);
        }
    }

    private Light? FindLight(ActionObjectExecuteContext context, string name)
    {
        var found = FindSceneObject(context, name);
        if (found is null)
        {
            Log.Message($"Couldn't find light from AO_AmbientAndPostOverride: parameter name: {name}");
        }

        return found?.Get<Light>();
    }
}
