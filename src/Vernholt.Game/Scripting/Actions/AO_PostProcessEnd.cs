/*
 * Passes mTag to AO_PostProcessOverride, which cuts short the hold of the running overrides with
 * that tag, and checks that some step starts one.
 */
namespace Vernholt.Game;

/// <summary>Lets the picture effects with that tag blend out.</summary>
public sealed class AO_PostProcessEnd : InstantAction, IChecked
{
    public string mTag = "";

    public static AO_PostProcessEnd FromContent(string tag) => new() { mTag = tag };

    public void Check(ContentCheck check) => check.RequireStart<AO_PostProcessOverride>(mTag, start => start.mTag);

    protected override void Apply(ActionObjectExecuteContext context) => AO_PostProcessOverride.EndOverride(mTag);
}
