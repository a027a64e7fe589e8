/*
 * Ranks the running point lights by their weight at the eye and hands the heaviest four to
 * shaders. Choose adds to the list that Apply reads and does not empty it, so Clear must come
 * before each new choice, or a light could be listed twice.
 */
namespace Vernholt.Desktop;

/// <summary>The few point lights that matter most to a view.</summary>
internal sealed class Lamps
{
    private const int Most = 4;

    private static readonly string[] Places = [.. Enumerable.Range(0, Most).Select(i => $"lampPlaces[{i}]")];
    private static readonly string[] Colors = [.. Enumerable.Range(0, Most).Select(i => $"lampColors[{i}]")];

    private readonly List<(Light Light, float Weight)> chosen = [];

    public int Count => chosen.Count;

    /// <summary>
    /// A colour as an amount of light. Squaring is near enough to undoing sRGB, and shaders take the root.
    /// </summary>
    public static Vector3 LightOf(Color color, float intensity) =>
        (color * color).ToVector().AsVector3() * MathF.Max(intensity, 0);

    public void Clear() => chosen.Clear();

    public void Choose(in Frustum frustum, Vector3 eye)
    {
        foreach (var light in Scenes.Running<Light>())
        {
            var position = light.Transform.Position;
            if (light is not { Kind: LightKind.Point, Intensity: > 0, Range: > 0 }
                || !frustum.Touches(Bounds.Around(position, new Vector3(light.Range * 2))))
            {
                continue;
            }

            // The 1 keeps the divisor above zero with the eye at the lamp. Intensity 2 and range 6
            // seen from 3 away weigh 12 / 4 = 3.
            var weight = light.Intensity * light.Range / (1 + Vector3.Distance(position, eye));
            var place = chosen.Count;
            // Heaviest first; a light of equal weight goes behind those already there.
            while (place > 0 && chosen[place - 1].Weight < weight)
            {
                place--;
            }

            chosen.Insert(place, (light, weight));
            if (chosen.Count > Most)
            {
                chosen.RemoveAt(Most);
            }
        }
    }

    public void Apply(ShaderProgram program)
    {
        for (var i = 0; i < chosen.Count; i++)
        {
            var light = chosen[i].Light;
            // W holds the inverse squared range, 0.04 for a range of 5. Slots from Count on keep
            // their old values.
            program.Set(Places[i], new Vector4(light.Transform.Position, 1 / (light.Range * light.Range)));
            program.Set(Colors[i], new Vector4(LightOf(light.Color, light.Intensity), 0));
        }
    }
}
