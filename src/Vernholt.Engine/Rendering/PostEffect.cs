namespace Vernholt.Engine;

/// <summary>A set of effects that scripts can put in a <see cref="PostVolume"/>.</summary>
public sealed class PostProfile : Asset
{
    public List<PostEffect> Effects { get; set; } = [];

    public static PostProfile FromContent(List<PostEffect> effects) => new() { Effects = effects };
}

/// <summary>The settings of one effect of a <see cref="PostVolume"/>.</summary>
public abstract class PostEffect : Asset
{
    public PostEffect Copy() => (PostEffect)MemberwiseClone();
}

/// <summary>Blurs what is nearer or farther than the focus.</summary>
public sealed class DepthOfField : PostEffect
{
    public float FocusDistance { get; set; } = 36;

    /// <summary>How far from the focus the blur is complete.</summary>
    public float Range { get; set; } = 6;
}

/// <summary>Darkens the corners.</summary>
public sealed class Vignette : PostEffect
{
    public float Intensity { get; set; } = 0.25f;
}

/// <summary>Spreads the light of what glows.</summary>
public sealed class Bloom : PostEffect
{
    public float Intensity { get; set; } = 0.5f;
}

public sealed class ColorGrade : PostEffect
{
    public Color Tint { get; set; } = Color.White;

    public float Saturation { get; set; } = 1;
}
