namespace Vernholt.Sounds;

/// <summary>A stereo loop being put together. What rings past its end is heard at its start.</summary>
internal sealed class Stage
{
    public Signal[] Sides { get; } = [new(), new()];

    /// <summary>The length of the loop.</summary>
    public double Seconds { get; set; }

    /// <summary>Places a sound at a time, from -1 (left) to 1 (right).</summary>
    public void Add(double at, Signal sound, double gain, double pan)
    {
        double angle = (pan + 1) * Math.PI / 4;
        Sides[0].Add(at, sound, gain * Math.Cos(angle));
        Sides[1].Add(at, sound, gain * Math.Sin(angle));
    }
}
