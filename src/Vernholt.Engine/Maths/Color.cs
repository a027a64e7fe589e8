using System.Globalization;

namespace Vernholt.Engine;

/// <summary>A colour as it is written in hex (sRGB), each part 0 to 1; parts above 1 are brighter than white.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator +(Color a, Color b) => FromVector(a.ToVector() + b.ToVector());

    public static Color operator *(Color a, Color b) => FromVector(a.ToVector() * b.ToVector());

    public static Color Lerp(Color from, Color to, float t) =>
        FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Color FromVector(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    /// <summary>Reads RRGGBB or RRGGBBAA, with or without a leading #.</summary>
    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        hex = hex.TrimStart('#');
        var parsed = uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var bits) && hex.Length is 6 or 8;
        bits = hex.Length == 6 ? (bits << 8) | 0xFF : bits;
        color = FromVector(new Vector4(bits >> 24, (bits >> 16) & 0xFF, (bits >> 8) & 0xFF, bits & 0xFF) / 255);
        return parsed;
    }

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>Brighter or darker, as opaque as before.</summary>
    public Color Scaled(float brightness) => new(R * brightness, G * brightness, B * brightness, A);

    public Vector4 ToVector() => new(R, G, B, A);
}
