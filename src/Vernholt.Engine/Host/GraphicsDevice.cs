namespace Vernholt.Engine;

/// <summary>Whether the processor draws, or a graphics card.</summary>
public enum GraphicsTier
{
    Software,
    Hardware,
}

/// <summary>What draws the picture: the kind of driver, the device's own name and the driver's version.</summary>
public sealed record GraphicsDevice(string Type, string Name, string Version, GraphicsTier Tier);
