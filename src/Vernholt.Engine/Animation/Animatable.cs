namespace Vernholt.Engine;

/// <summary>A component that animations and tweens can fade.</summary>
public interface IHasAlpha
{
    float Alpha { get; set; }
}

/// <summary>A component that animations can recolour.</summary>
public interface IHasColor
{
    Color Color { get; set; }
}
