namespace Vernholt.Engine;

/// <summary>Blurs its camera's picture, easing in when it is switched on. Its shader is <c>shaders/blur</c>.</summary>
public sealed class Blur : ImageEffect
{
    private float enabledAt;

    /// <summary>The real seconds that it takes to reach full strength.</summary>
    public float EaseInTime { get; set; } = 0.3f;

    public override void Prepare() =>
        Material.Set("_Amount", EaseInTime > 0 ? Maths.SmoothStep((Clock.RealNow - enabledAt) / EaseInTime) : 1);

    protected override void OnEnable() => enabledAt = Clock.RealNow;
}
