namespace Vernholt.Engine;

/// <summary>A part of a widget that needs a certain room.</summary>
internal interface IMeasured
{
    float NeededWidth();

    float NeededHeight(float width);
}
