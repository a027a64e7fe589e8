/*
 * Turns a shape, a centre and two half-axes into geometry in a buffer. Glow and Square become a
 * quad, Ring a closed ribbon, and the rest a fan over a fixed outline. The outlines are built
 * once, in units of the half-axes, so right and up decide the size, proportions and orientation.
 */
namespace Vernholt.Engine;

/// <summary>The flat shapes of sprites and particles.</summary>
public enum SpriteShape
{
    /// <summary>A soft spot of light, or of dust.</summary>
    Glow,
    Disc,
    Square,

    /// <summary>A four-pointed sparkle.</summary>
    Star,

    /// <summary>A petal or a leaf.</summary>
    Petal,
    Heart,

    /// <summary>A soft ring.</summary>
    Ring,
}

internal static class SpriteShapes
{
    private const int RingSides = 24;

    private static readonly Vector2[] Circle = Outline(RingSides, (direction, _) => direction);
    private static readonly Vector2[] Disc = Outline(12, (direction, _) => direction);
    /// <summary>
    /// Even corners reach the full radius and odd ones 0.24 of it, so eight corners make four
    /// points.
    /// </summary>
    private static readonly Vector2[] Star = Outline(8, (direction, i) => direction * (i % 2 == 0 ? 1 : 0.24f));

    private static readonly Vector2[] Petal =
        [new(0, 1), new(0.45f, 0.4f), new(0.45f, -0.3f), new(0, -1), new(-0.45f, -0.3f), new(-0.45f, 0.4f)];

    private static readonly Vector2[] Heart = Outline(20, (d, _) =>
    {
        var lobes = 0.62f * d.X * d.X * MathF.Max(d.Y + 0.45f, 0);
        // The eighth power keeps the dent close to the top: straight up, y comes to 0.8 - 0.4 =
        // 0.4, while at the bottom it is -0.8.
        var notch = 0.4f * MathF.Pow(MathF.Max(d.Y, 0), 8);
        return new Vector2(d.X * d.X * d.X, (0.8f * d.Y) + lobes - notch);
    });

    public static void Add(
        this GeometryBuffer buffer,
        SpriteShape shape,
        Vector3 center,
        Vector3 right,
        Vector3 up,
        Color color,
        float glow)
    {
        switch (shape)
        {
            case SpriteShape.Glow or SpriteShape.Square:
                buffer.AddQuad(center, right, up, color, glow, soft: shape == SpriteShape.Glow);
                break;

            case SpriteShape.Ring:
                // One point more than there are sides returns to the first corner and closes the
                // ring.
                for (var i = 0; i <= RingSides; i++)
                {
                    var outward = (right * Circle[i % RingSides].X) + (up * Circle[i % RingSides].Y);
                    // Centred at 0.86 and reaching 0.14 either way, the band runs from 0.72 to 1
                    // of the radius.
                    buffer.AddRibbonPoint(center + (outward * 0.86f), outward * 0.14f, color, glow, i == 0);
                }

                break;

            default:
                var outline = shape switch
                {
                    SpriteShape.Star => Star,
                    SpriteShape.Petal => Petal,
                    SpriteShape.Heart => Heart,
                    _ => Disc,
                };
                buffer.AddFan(center, right, up, outline, color, glow);
                break;
        }
    }

    /// <summary>
    /// Corner 0 points straight up and the rest follow towards positive x: of 8, corner 2 is (1,
    /// 0).
    /// </summary>
    private static Vector2[] Outline(int corners, Func<Vector2, int, Vector2> place) =>
    [
        .. Enumerable.Range(0, corners)
            .Select(i => place(new Vector2(MathF.Sin(MathF.Tau * i / corners), MathF.Cos(MathF.Tau * i / corners)), i)),
    ];
}
