namespace Vernholt.Sounds;

/// <summary>One channel of sound. It grows to hold whatever is added to it.</summary>
internal sealed class Signal(int length = 0)
{
    /// <summary>Samples a second. Nothing in the garden is bright enough to need more.</summary>
    public const int Rate = 32000;

    private float[] samples = new float[length];

    public int Length { get; private set; } = length;

    public Span<float> Samples => samples.AsSpan(0, Length);

    public double Peak => samples.Take(Length).Max(Math.Abs);

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Samples a function of the time in seconds, in order.</summary>
    public static Signal Of(double seconds, Func<double, double> wave)
    {
        var signal = new Signal(Count(seconds));
        for (int i = 0; i < signal.Length; i++)
        {
            signal.samples[i] = (float)wave((double)i / Rate);
        }

        return signal;
    }

    /// <summary>Mixes another signal in, starting at a time in seconds.</summary>
    public Signal Add(double at, Signal other, double gain = 1)
    {
        int start = Count(at);
        Resize(Math.Max(Length, start + other.Length));
        for (int i = 0; i < other.Length; i++)
        {
            samples[start + i] += (float)(other.samples[i] * gain);
        }

        return this;
    }

    /// <summary>Plays notes one after another, a step of seconds apart; a step of 0 makes a chord.</summary>
    public Signal Notes(double at, double step, Func<double, Signal> instrument, string notes, double gain = 1)
    {
        foreach (double frequency in Pitch.All(notes))
        {
            Add(at, instrument(frequency), gain);
            at += step;
        }

        return this;
    }

    /// <summary>Multiplies by a curve that runs over the whole length.</summary>
    public Signal Shape(Curve curve)
    {
        for (int i = 0; i < Length; i++)
        {
            samples[i] *= (float)curve((double)i / Length);
        }

        return this;
    }

    public Signal Scale(double gain) => Shape(_ => gain);

    /// <summary>Scales to a peak of 1, so that gains in a recipe mean the same for every kind of source.</summary>
    public Signal Normalise() => Scale(1 / Peak);

    /// <summary>Eases in and out over the given seconds.</summary>
    public Signal Fade(double fadeIn, double fadeOut)
    {
        double seconds = (double)Length / Rate;
        return Shape(x => Curves.Ease(x * seconds / fadeIn) * Curves.Ease((1 - x) * seconds / fadeOut));
    }

    /// <summary>Cuts, or pads with silence, to a number of samples.</summary>
    public Signal Resize(int count)
    {
        if (count > samples.Length)
        {
            Array.Resize(ref samples, Math.Max(count, samples.Length * 2));
        }

        samples.AsSpan(count, Math.Max(0, Length - count)).Clear();
        Length = count;
        return this;
    }

    /// <summary>Folds what rings on past a number of samples back onto the start, which closes a loop.</summary>
    public Signal Wrap(int count)
    {
        for (int i = count; i < Length; i++)
        {
            samples[i % count] += samples[i];
        }

        return Resize(count);
    }
}
