/*
 * Carries a pixel size; JSON holds only width and height, since Aspect is derived.
 */
using System.Text.Json.Serialization;

namespace Vernholt.Engine;

/// <summary>A size in pixels.</summary>
public readonly record struct Resolution(int Width, int Height)
{
    [JsonIgnore]
    public float Aspect => (float)Width / Height;

    public Vector2 ToVector() => new(Width, Height);
}
