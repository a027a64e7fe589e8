namespace Vernholt.Engine;

/// <summary>
/// How one object changes in a state: values by time in seconds, in order. Position, rotation and scale are relative to
/// the pose that the object was authored in.
/// </summary>
public sealed class AnimationTrack
{
    /// <summary>Between each key and the next.</summary>
    public Ease Ease { get; set; }

    public Dictionary<float, Vector3>? Position { get; set; }

    /// <summary>Euler angles, blended one by one, so 360 is a whole turn.</summary>
    public Dictionary<float, Vector3>? Rotation { get; set; }

    public Dictionary<float, Vector3>? Scale { get; set; }

    /// <summary>Of its renderer's material, or of its widget.</summary>
    public Dictionary<float, Color>? Color { get; set; }

    public Dictionary<float, Color>? Emission { get; set; }

    /// <summary>Of its renderer's material, its widget or its alpha group.</summary>
    public Dictionary<float, float>? Alpha { get; set; }

    /// <summary>Of its light.</summary>
    public Dictionary<float, float>? Intensity { get; set; }

    public Dictionary<float, bool>? Active { get; set; }

    internal float LastKeyTime =>
        Channels.Values.SelectMany(keys => keys).Select(key => key.Time).DefaultIfEmpty().Max();

    /// <summary>Every kind of key in one form.</summary>
    internal Dictionary<ChannelKind, (float Time, Vector4 Value)[]> Channels => field ??= new[]
    {
        Keys(ChannelKind.Position, Position, value => new Vector4(value, 0)),
        Keys(ChannelKind.Rotation, Rotation, value => new Vector4(value, 0)),
        Keys(ChannelKind.Scale, Scale, value => new Vector4(value, 0)),
        Keys(ChannelKind.Color, Color, value => value.ToVector()),
        Keys(ChannelKind.Emission, Emission, value => value.ToVector()),
        Keys(ChannelKind.Alpha, Alpha, value => new Vector4(value)),
        Keys(ChannelKind.Intensity, Intensity, value => new Vector4(value)),
        Keys(ChannelKind.Active, Active, value => new Vector4(value ? 1 : 0)),
    }.Where(channel => channel.Keys.Length > 0).ToDictionary();

    internal Vector4 Sample(ChannelKind kind, float time)
    {
        var keys = Channels[kind];
        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var t = kind == ChannelKind.Active ? 0 : Maths.InverseLerp(keys[i - 1].Time, keys[i].Time, time);
                return Vector4.Lerp(keys[i - 1].Value, keys[i].Value, Ease.Apply(t));
            }
        }

        return keys[^1].Value;
    }

    private static (ChannelKind Kind, (float Time, Vector4 Value)[] Keys) Keys<T>(
        ChannelKind kind, Dictionary<float, T>? keys, Func<T, Vector4> convert) =>
        (kind, keys is null ? [] : [.. keys.OrderBy(key => key.Key).Select(key => (key.Key, convert(key.Value)))]);
}
