namespace Vernholt.Game;

// While the garden grows, the sun dims and a light over the board takes its place.
public sealed partial class BoardHandler
{
    private const float DimmedSun = 0.2f;

    private Light? sunLight;
    private Light? boardLight;
    private float originalMainIntensity;
    private float originalPointIntensity;
    private Routine? harvestLighting;
    private Routine? sunFade;
    private Routine? boardLightFade;

    protected override void OnDisable()
    {
        // The round may be left in the middle of a grow.
        if (harvestLighting is not null && sunLight.IsAlive() && boardLight.IsAlive())
        {
            sunLight.Intensity = originalMainIntensity;
            PutOut(boardLight);
        }
    }

    private void FindLights()
    {
        sunLight = Scenes.FindByName("SunLight")?.Get<Light>();
        boardLight = Scenes.FindByName("BoardLight")?.Get<Light>();
        if (sunLight is not null && boardLight is not null)
        {
            (originalMainIntensity, originalPointIntensity) = (sunLight.Intensity, boardLight.Intensity);
        }
    }

    private void StartHarvestingEffects()
    {
        if (sunLight.IsAlive() && boardLight.IsAlive())
        {
            // A quick player grows again before the last turn's lights have come back.
            harvestLighting?.Stop();
            harvestLighting = StartRoutine(DoHarvestingEffects(sunLight, boardLight));
        }
    }

    private IEnumerator<Wait> DoHarvestingEffects(Light sun, Light lamp)
    {
        if (!lamp.Enabled)
        {
            lamp.Intensity = 0;
            lamp.Enabled = true;
        }

        FadeTo(DimmedSun, originalPointIntensity, 0.5f);
        while (doingTurnGrowth)
        {
            yield return Wait.Frame;
        }

        FadeTo(originalMainIntensity, 0, 2);
        yield return Wait.Seconds(2.5f);
        PutOut(lamp);
        harvestLighting = null;

        void FadeTo(float sunIntensity, float lampIntensity, float seconds)
        {
            sunFade?.Stop();
            boardLightFade?.Stop();
            sunFade = StartRoutine(EffectsUtilities.InterpolateLightIntensity(sun, sunIntensity, seconds));
            boardLightFade = StartRoutine(EffectsUtilities.InterpolateLightIntensity(lamp, lampIntensity, seconds));
        }
    }

    // It keeps its full intensity while it is off, for the next round to read.
    private void PutOut(Light lamp)
    {
        lamp.Enabled = false;
        lamp.Intensity = originalPointIntensity;
    }
}
