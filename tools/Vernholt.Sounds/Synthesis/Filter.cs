/*
 * Splits a signal into low, band and high parts, one sample at a time. Next carries two state
 * values between calls, so each stream of samples needs its own Filter and must be fed in order.
 * LowPass and HighPass do this for a whole signal, overwriting its samples and returning the same
 * object.
 */
namespace Vernholt.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter(double resonance)
{
    private double bandState;
    private double lowState;

    public static Signal LowPass(Signal signal, double frequency) => Apply(signal, frequency, outputs => outputs.Low);

    public static Signal HighPass(Signal signal, double frequency) => Apply(signal, frequency, outputs => outputs.High);

    public (double Low, double Band, double High) Next(double input, double frequency)
    {
        // The frequency must stay below half the sample rate, where the tangent grows without
        // bound.
        double g = Math.Tan(Math.PI * frequency / Signal.Rate);
        double band = (bandState + g * (input - lowState)) / (1 + g * (g + 1 / resonance));
        double low = lowState + g * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        // The high part is what remains, so low + band / resonance + high equals the input.
        return (low, band, input - band / resonance - low);
    }

    private static Signal Apply(
        Signal signal, double frequency, Func<(double Low, double Band, double High), double> output)
    {
        var filter = new Filter(Math.Sqrt(0.5));
        foreach (ref float sample in signal.Samples)
        {
            sample = (float)output(filter.Next(sample, frequency));
        }

        return signal;
    }
}
