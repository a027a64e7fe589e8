namespace Vernholt.Game;

public sealed partial class MoodManager
{
    /// <summary>A mood as scripts ask for it.</summary>
    public sealed class GlobalMoodSettings
    {
        public bool overrideAmbientColor;
        public Color ambientColor;
        public bool overrideAmbientIntensity;
        public float ambientIntensity;

        /// <summary>Whether it changes the haze: its colour and the distances at which it begins and ends.</summary>
        public bool overrideHaze;

        public Color hazeColor;
        public float hazeStart;
        public float hazeEnd;

        /// <summary>Whether it changes how far things sway and how deep the shade of passing clouds is.</summary>
        public bool overrideWeather;

        public float wind;
        public float clouds;

        /// <summary>The name by which it can be ended.</summary>
        public string? overrideID;

        /// <summary>Seconds until it blends out, the blend-in included; 0 holds it until it is ended.</summary>
        public float duration = 1;
        public float blendInTime = 0.5f;
        public float blendOutTime = 0.5f;
        public List<LightSettings> perLightSettings = [];
    }

    public sealed class LightSettings
    {
        /// <summary>The script parameter that names the light's object.</summary>
        public string lightParameterName = "";
        public Color color;
        public float intensity;
    }

    public sealed record LightOverrideInstance(LightSettings settings, Light? light);

    /// <summary>A mood under way.</summary>
    public sealed class GlobalMoodOverrideInstance(GlobalMoodSettings parms)
    {
        public const float MAGIC_OVERRIDE_ENDED_NUM = -999;

        public readonly GlobalMoodSettings parms = parms;

        /// <summary>Above 0 while it holds.</summary>
        public float overrideTimeLeft = parms.duration == 0 ? 1 : parms.duration;
        public float blendInTimeLeft = parms.blendInTime;
        public float blendOutTimeLeft = parms.blendOutTime;
        public LightOverrideInstance[]? lightOverrides;
    }
}
