/*
 * Blends the atmosphere, the cloud shadows and chosen lights between the look read in OnStart and
 * the mood at the end of a list. AddMoodOverride appends a mood, and OnFrame counts the moods down
 * through Advance but hands only the last one's weight to Apply, which writes the blended values.
 * A mood passes through blend-in, hold and blend-out, and Advance takes it off the list when the
 * last is used up. EndMoodOverride only cuts the hold short, so the way back still takes the
 * following frames.
 */
namespace Vernholt.Game;

/// <summary>
/// Changes the scene's light for a while. The newest override is the one shown, always blended from the scene's own
/// look; older ones keep counting beneath it.
/// </summary>
public sealed partial class MoodManager : Component
{
    private readonly Dictionary<Light, LightSettings> defaultLightSettingsCache = [];
    private readonly List<GlobalMoodOverrideInstance> overrides = [];
    private GlobalMoodSettings defaultSettings = new();

    public static MoodManager? Instance => PerGame<State>.Value._instance.IfAlive();

    /// <param name="parms">The mood.</param>
    /// <param name="lights">One for each of the mood's light settings; null where there is none.</param>
    public GlobalMoodOverrideInstance AddMoodOverride(GlobalMoodSettings parms, IReadOnlyList<Light?>? lights)
    {
        var instance = new GlobalMoodOverrideInstance(parms);
        if (lights is { Count: > 0 })
        {
            // Zip pairs settings and lights by position and stops at the shorter list, so both
            // must be in the same order.
            instance.lightOverrides =
                [.. parms.perLightSettings.Zip(lights, (s, l) => new LightOverrideInstance(s, l))];
            foreach (var light in lights.OfType<Light>())
            {
                // TryAdd keeps the first look read for a light. A second mood added while the
                // light is already tinted must not record the tint as its usual look.
                defaultLightSettingsCache.TryAdd(
                    light, new LightSettings { color = light.Color, intensity = light.Intensity });
            }
        }

        overrides.Add(instance);
        return instance;
    }

    public void EndMoodOverride(string? overrideID)
    {
        // Moods that share the ID all end, and null ends those without one.
        foreach (var instance in overrides.Where(instance => instance.parms.overrideID == overrideID))
        {
            // Advance only asks whether this is above 0. A mood still blending in finishes that
            // first, then blends out.
            instance.overrideTimeLeft = GlobalMoodOverrideInstance.MAGIC_OVERRIDE_ENDED_NUM;
        }
    }

    protected override void OnStart()
    {
        PerGame<State>.Value._instance = this;
        var air = Atmosphere.Current ?? new Atmosphere();
        defaultSettings = new GlobalMoodSettings
        {
            overrideID = "default",
            overrideAmbientColor = true,
            ambientColor = air.AmbientColor,
            overrideAmbientIntensity = true,
            ambientIntensity = air.AmbientIntensity,
            overrideHaze = true,
            hazeColor = air.HazeColor,
            hazeStart = air.HazeStart,
            hazeEnd = air.HazeEnd,
            overrideWeather = true,
            wind = air.Wind,
            clouds = Scenes.Find<CloudShadows>()?.Strength ?? 0,
        };
    }

    protected override void OnFrame()
    {
        // The last mood is left out because the call below advances it, and a second call would
        // count its time twice.
        for (var i = 0; i < overrides.Count - 1; i++)
        {
            Advance(overrides[i]);
        }

        if (overrides is [.., var newest])
        {
            // Advance may remove the mood here, but Apply still runs with weight 0, and that puts
            // the usual look back.
            Apply(newest, Maths.SmoothStep(Advance(newest)));
        }
    }

    /// <returns>How far the override is blended in.</returns>
    private float Advance(GlobalMoodOverrideInstance instance)
    {
        // With a duration of 0 the time left stays at its initial 1, so the mood holds until it is
        // ended by name.
        if (instance.parms.duration != 0)
        {
            instance.overrideTimeLeft -= Clock.Delta;
        }

        if (instance.blendInTimeLeft > 0)
        {
            instance.blendInTimeLeft = MathF.Max(0, instance.blendInTimeLeft - Clock.Delta);
            // With a blend-in of 0.5 s and 0.2 s left, this gives 0.6.
            return 1 - (instance.blendInTimeLeft / instance.parms.blendInTime);
        }

        if (instance.overrideTimeLeft > 0)
        {
            return 1;
        }

        instance.blendOutTimeLeft = MathF.Max(0, instance.blendOutTimeLeft - Clock.Delta);
        if (instance.blendOutTimeLeft > 0)
        {
            return instance.blendOutTimeLeft / instance.parms.blendOutTime;
        }

        overrides.Remove(instance);
        return 0;
    }

    private void Apply(GlobalMoodOverrideInstance instance, float weight)
    {
        var mood = instance.parms;
        if (mood.overrideAmbientColor)
        {
            Atmosphere.Current?.AmbientColor = Color.Lerp(defaultSettings.ambientColor, mood.ambientColor, weight);
        }

        if (mood.overrideAmbientIntensity)
        {
            Atmosphere.Current?.AmbientIntensity =
                Maths.Lerp(defaultSettings.ambientIntensity, mood.ambientIntensity, weight);
        }

        if (mood.overrideHaze && Atmosphere.Current is { } air)
        {
            air.HazeColor = Color.Lerp(defaultSettings.hazeColor, mood.hazeColor, weight);
            air.HazeStart = Maths.Lerp(defaultSettings.hazeStart, mood.hazeStart, weight);
            air.HazeEnd = Maths.Lerp(defaultSettings.hazeEnd, mood.hazeEnd, weight);
        }

        if (mood.overrideWeather)
        {
            Atmosphere.Current?.Wind = Maths.Lerp(defaultSettings.wind, mood.wind, weight);
            Scenes.Find<CloudShadows>()?.Strength = Maths.Lerp(defaultSettings.clouds, mood.clouds, weight);
        }

        // A mood without lights has a null array here, which becomes an empty span.
        foreach (var (settings, light) in instance.lightOverrides.AsSpan())
        {
            if (light.IsAlive())
            {
                // The lookup finds an entry because AddMoodOverride stores one for each light it
                // pairs.
                var usual = defaultLightSettingsCache[light];
                light.Color = Color.Lerp(usual.color, settings.color, weight);
                light.Intensity = Maths.Lerp(usual.intensity, settings.intensity, weight);
                // This follows the blended values: a light whose usual intensity is 0 comes on as
                // the mood blends in and goes off again at weight 0.
                light.Enabled = light.Intensity > 0 && light.Color != Color.Black;
            }
        }
    }

    private sealed class State
    {
        public MoodManager? _instance;
    }
}
