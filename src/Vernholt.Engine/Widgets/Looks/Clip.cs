namespace Vernholt.Engine;

/// <summary>Cuts off whatever of its widget and those below it lies outside the widget's rectangle.</summary>
public sealed class Clip : WidgetPart
{
    internal override void Restyle(ref WidgetLook look)
    {
        var own = Widget.WorldRect;
        var (min, max) = (Vector2.Transform(own.Min, look.Motion), Vector2.Transform(own.Max, look.Motion));
        if (look.Clip is { } outer)
        {
            (min, max) = (Vector2.Max(min, outer.Min), Vector2.Min(max, outer.Max));
        }

        look.Clip = Rect.Between(min, Vector2.Max(min, max));
    }
}
