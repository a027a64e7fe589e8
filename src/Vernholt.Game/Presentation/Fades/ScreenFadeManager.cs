/*
 * Keeps a list of fades in the order they were added, advances them on each update and copies the
 * newest survivor's tint to the overlay.
 */
namespace Vernholt.Game;

/// <summary>The fades of one camera. The newest is the one shown; older ones run out beneath it.</summary>
public sealed class ScreenFadeManager : Component
{
    private const string NoOverlay =
        "ScreenFadeManager object needs to have a colorOverlay referencing a ColorOverlay script on the camera!";

    public ColorOverlay? colorOverlay;

    private readonly List<ScreenFadeInstance> screenFades = [];

    public ScreenFadeInstance AddScreenFade(ScreenFadeParms parms)
    {
        var fade = new ScreenFadeInstance(parms);
        screenFades.Add(fade);
        UpdateColorOverlay();
        return fade;
    }

    /// <summary>Drops every fade without marking it finished.</summary>
    public void StopAllScreenFade()
    {
        screenFades.Clear();
        UpdateColorOverlay();
    }

    public void FadeOutScreenFade(ScreenFadeInstance instance)
    {
        if (screenFades.Contains(instance))
        {
            // Ends the main phase early, so the next Advance begins the blend-out. A fade no
            // longer in the list is ignored.
            instance.durationLeft = 0;
        }
    }

    public void UpdateColorOverlay()
    {
        // Without a live overlay the fades do not advance either.
        if (!colorOverlay.IsAlive())
        {
            return;
        }

        Color? shown = null;
        // Goes backwards so that the newest comes first and removing an entry does not shift those
        // still to be visited.
        for (var i = screenFades.Count - 1; i >= 0; i--)
        {
            var fade = screenFades[i];
            var strength = fade.Advance(Clock.Delta);
            if (fade.finishedOverride)
            {
                screenFades.RemoveAt(i);
            }
            else
            {
                // Only the first survivor sets the colour, though the older ones have still been
                // advanced. A strength of 0.5 with an alpha of 0.8 shows at 0.4.
                shown ??= fade.parms.color.WithAlpha(strength * fade.parms.color.A);
            }
        }

        colorOverlay.color = shown ?? colorOverlay.color;
        colorOverlay.Enabled = shown is not null;
    }

    protected override void OnCreate()
    {
        if (!colorOverlay.IsAlive())
        {
            Log.Error(NoOverlay, this);
        }
    }

    protected override void OnFrame() => UpdateColorOverlay();
}
