namespace Vernholt.Engine;

/// <summary>A scene's ambient light and the haze in its distance.</summary>
public sealed class Atmosphere : Component
{
    public static Atmosphere? Current => Scenes.Find<Atmosphere>();

    /// <summary>The light that fills the shade.</summary>
    public Color AmbientColor { get; set; } = new(0.62f, 0.72f, 0.86f);

    public float AmbientIntensity { get; set; } = 0.7f;

    public Color HazeColor { get; set; } = new(0.9f, 0.93f, 0.82f);

    /// <summary>The distances from the camera at which the haze begins and at which it hides everything.</summary>
    public float HazeStart { get; set; } = 38;

    /// <inheritdoc cref="HazeStart"/>
    public float HazeEnd { get; set; } = 120;

    /// <summary>How far things sway; 1 is a breeze.</summary>
    public float Wind { get; set; } = 1;
}
