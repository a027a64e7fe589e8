namespace Vernholt.Engine;

/// <summary>Which sides of a widget grow to hold its label or its stack.</summary>
[Flags]
public enum Fit
{
    None = 0,
    Width = 1,
    Height = 2,
    Both = Width | Height,
}
