namespace Vernholt.Engine;

/// <summary>What the running <see cref="PostVolume"/>s come to when they are blended.</summary>
public record struct PostMix()
{
    public float Vignette { get; private set; } = 0.25f;

    public float Bloom { get; private set; } = 0.5f;

    /// <summary>How much what is out of focus is blurred, 0 to 1.</summary>
    public float Blur { get; private set; }

    public float FocusDistance { get; private set; }

    public float FocusRange { get; private set; } = 1;

    /// <summary>Multiplies every colour.</summary>
    public Color Tint { get; private set; } = Color.White;

    public float Saturation { get; private set; } = 1;

    /// <summary>What is done to this camera's picture.</summary>
    public static PostMix For(Camera camera)
    {
        if (!camera.PostProcessing)
        {
            return new PostMix { Vignette = 0, Bloom = 0 };
        }

        var mix = camera.IsMain ? OfRunningVolumes() : new PostMix();
        return camera.RendersDepth ? mix : mix with { Blur = 0 };
    }

    /// <summary>Starts from a slight vignette and bloom.</summary>
    private static PostMix OfRunningVolumes()
    {
        var mix = new PostMix();
        var volumes = Scenes.Running<PostVolume>();
        for (var done = long.MinValue; NextPriority(volumes, done) is { } priority; done = priority)
        {
            foreach (var volume in volumes)
            {
                for (var i = 0; volume.Priority == priority && i < volume.Effects.Count; i++)
                {
                    mix.Blend(volume.Effects[i], Maths.Clamp01(volume.Weight));
                }
            }
        }

        return mix;
    }

    private static int? NextPriority(ReadOnlySpan<PostVolume> volumes, long after)
    {
        int? next = null;
        foreach (var volume in volumes)
        {
            next = volume.Priority > after && !(next <= volume.Priority) ? volume.Priority : next;
        }

        return next;
    }

    private void Blend(PostEffect effect, float weight)
    {
        switch (effect)
        {
            case Vignette vignette:
                Vignette = float.Lerp(Vignette, vignette.Intensity, weight);
                break;
            case Bloom bloom:
                Bloom = float.Lerp(Bloom, bloom.Intensity, weight);
                break;
            case ColorGrade grade:
                Tint = Color.Lerp(Tint, grade.Tint, weight);
                Saturation = float.Lerp(Saturation, grade.Saturation, weight);
                break;
            case DepthOfField depth when weight > 0:
                // Fading in from no blur, the focus is in its place from the start.
                Blur = float.Lerp(Blur, 1, weight);
                FocusDistance = float.Lerp(FocusDistance, depth.FocusDistance, weight / Blur);
                FocusRange = float.Lerp(FocusRange, depth.Range, weight / Blur);
                break;
        }
    }
}
