namespace Vernholt.Engine;

public partial class HeadlessGame
{
    /// <summary>Whether a click in the middle of this widget would reach it, or a widget below it.</summary>
    public static bool CanClick(SceneObject widget) => widget.IsActiveInScene
        && WidgetInput.WidgetAt(PointOf(widget))?.Transform.IsChildOf(widget.Transform) == true;

    /// <summary>The middle of a widget on the screen.</summary>
    public static Vector2 PointOf(SceneObject widget) =>
        (widget.Get<Widget>() ?? throw new ArgumentException($"{widget.Path} is no widget.")).ScreenRect.Center;

    /// <summary>Clicks a widget with the pointer, as a player would. It throws when a player could not.</summary>
    public void Click(SceneObject widget)
    {
        Canvas.LayOutAll();
        if (!CanClick(widget))
        {
            var obstacle = WidgetInput.WidgetAt(PointOf(widget));
            throw new InvalidOperationException(
                !widget.IsActiveInScene ? $"{widget.Path} is not shown."
                : $"A click on {widget.Path} would fall on {obstacle?.Path ?? "no widget"}.");
        }

        Click(PointOf(widget));
    }

    /// <inheritdoc cref="Click(SceneObject)"/>
    public void Click(Component part) => Click(part.Owner);
}
