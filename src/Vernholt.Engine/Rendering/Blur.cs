namespace Vernholt.Engine;

/// <summary>Blurs its camera's picture, easing in when it is switched on. Its shader is <c>shaders/blur</c>.</summary>
public sealed class Blur : ImageEffect
{
    private const float EaseInSeconds = 0.3f;

    private float enabledAt;

    public override void Prepare() =>
        Material.Set("_Amount", Maths.SmoothStep((Clock.RealNow - enabledAt) / EaseInSeconds));

    protected override void OnEnable() => enabledAt = Clock.RealNow;
}
