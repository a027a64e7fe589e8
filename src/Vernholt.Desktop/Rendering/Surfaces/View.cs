namespace Vernholt.Desktop;

/// <summary>What is the same for every surface of one picture: the viewpoint, the light and the air.</summary>
internal sealed class View
{
    /// <summary>Shader time starts over after this many seconds, while a float is still fine enough for it.</summary>
    private const float TimeLoop = 4000;

    private static readonly Atmosphere StillAir = new() { HazeStart = 1e6f, HazeEnd = 2e6f };
    private static readonly Vector3 StudioSun = new(1, 0.93f, 0.8f);

    private readonly Lamps lamps = new();
    private Vector3 eye;
    private Vector3 forward;
    private Vector3 sunLight;
    private Atmosphere air = StillAir;
    private float ambientBoost;
    private float bounce;
    private float clouds;
    private Vector4 grade;
    private bool alphaIsGlow;

    /// <summary>Changes whenever what it gives a shader does.</summary>
    public int Version { get; private set; }

    /// <summary>Null for a preview.</summary>
    public Camera? Camera { get; private set; }

    public Matrix4x4 WorldToClip { get; private set; }

    public Vector3 ToSun { get; private set; }

    public bool CastsShadows { get; private set; }

    /// <summary>Null while nothing is shadowed.</summary>
    public ShadowLookup? Shadows { get; set; }

    public float DepthOf(Vector3 point) => Vector3.Dot(point - eye, forward);

    public void LookThrough(Camera camera, in PostMix mix, bool alphaIsGlow)
    {
        var pose = camera.Transform;
        Begin(camera.View * camera.Projection, pose.Position, pose.Forward, pose.Up);
        Camera = camera;
        this.alphaIsGlow = alphaIsGlow;
        grade = mix.Tint.ToVector() with { W = mix.Saturation };

        // A picture taken off screen, such as an icon, must not depend on the weather or the hour of the scene.
        if (camera.Target is not null && !camera.IsMain)
        {
            return;
        }

        if (Atmosphere.Current is { } atmosphere)
        {
            // Such a scene brings all of its own light.
            (air, ambientBoost, sunLight, bounce) = (atmosphere, 1, Vector3.Zero, 0);
        }

        clouds = Scenes.Find<CloudShadows>()?.Strength ?? 0;
        lamps.Choose(new Frustum(WorldToClip), eye);
        var hasSun = false;
        foreach (var light in Scenes.Running<Light>())
        {
            if (light.Kind == LightKind.Bounce)
            {
                bounce = light.Intensity;
            }
            else if (light.Kind == LightKind.Sun && !hasSun)
            {
                (ToSun, CastsShadows) = (-light.Transform.Forward, light.CastShadows);
                sunLight = Lamps.LightOf(light.Color, light.Intensity);
                hasSun = true;
            }
        }
    }

    public void LookAtPreview(in Matrix4x4 worldToClip)
    {
        var axes = Matrix4x4.Transpose(worldToClip);
        var (up, ahead) = (axes.Y.AsVector3().Normalized(), axes.Z.AsVector3().Normalized());
        Begin(worldToClip, ahead * -1e5f, ahead, up);
    }

    public void Apply(ShaderProgram program)
    {
        var sky = Lamps.LightOf(air.AmbientColor, air.AmbientIntensity * ambientBoost);
        var hazeDepth = MathF.Max(air.HazeEnd - air.HazeStart, 0.01f);
        var shadowDepth = Shadows?.Area.Box.Size.Z ?? 0;
        program.Set("worldToClip", WorldToClip.ToGlDepth());
        program.Set("worldToShadow", Shadows?.WorldToMap ?? default);
        program.Set("eyeAndTime", new Vector4(eye, Clock.Now % TimeLoop));
        program.Set("toSunAndBias", new Vector4(ToSun, Shadows?.Bias ?? 0));
        program.Set("sunAndClouds", new Vector4(sunLight, clouds));
        program.Set("skyAndWind", new Vector4(sky, air == StillAir ? 0 : air.Wind));
        program.Set("haze", air.HazeColor.ToVector());
        program.Set("hazeAndLamps", new Vector4(air.HazeStart, 1 / hazeDepth, lamps.Count, bounce));
        program.Set("grade", grade);
        program.Set("pixelRules", new Vector4(alphaIsGlow ? 0 : 1, Shadows?.Spread ?? 0, shadowDepth, 0));
        lamps.Apply(program);
    }

    /// <summary>Starts from a studio's light, which comes over the viewer's left shoulder.</summary>
    private void Begin(in Matrix4x4 worldToClip, Vector3 position, Vector3 ahead, Vector3 up)
    {
        Version++;
        (WorldToClip, eye, forward) = (worldToClip, position, ahead);
        (Camera, Shadows, CastsShadows, alphaIsGlow) = (null, null, false, false);
        (air, ambientBoost, bounce, clouds, grade) = (StillAir, 1.4f, 1, 0, Vector4.One);
        ToSun = Vector3.Normalize((up * 0.7f) - (ahead * 0.65f) - (Vector3.Cross(up, ahead) * 0.4f));
        sunLight = StudioSun * 0.8f;
        lamps.Clear();
    }
}
