namespace Vernholt.Probe;

/// <summary>Throws in the middle of drawing, where no hook is there to catch it.</summary>
public sealed class BrokenEffect : ImageEffect
{
    public override void Prepare() => throw new InvalidOperationException("The effect broke.");
}
