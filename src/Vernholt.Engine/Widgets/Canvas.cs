using System.Runtime.InteropServices;

namespace Vernholt.Engine;

/// <summary>
/// The root of a tree of widgets. It is as large as the screen and never smaller than its reference size; one of its
/// units is one unit of the world, where an orthographic camera sees exactly the canvas.
/// </summary>
public sealed class Canvas : WidgetPart
{
    private readonly List<ShownPart> shown = [];
    private readonly List<(Widget Widget, WidgetLook Look)> onTop = [];
    private readonly Afterimages afterimages = new();

    public Vector2 ReferenceSize { get; set; } = new(1280, 720);

    public Camera Camera { get; set; } = null!;

    /// <summary>Plays the sounds of its widgets.</summary>
    public AudioSource? Speaker { get; set; }

    public float PixelsPerUnit { get; private set; } = 1;

    /// <summary>The parts of its widgets and the renderers below them, back to front, as last laid out.</summary>
    public ReadOnlySpan<ShownPart> Shown => CollectionsMarshal.AsSpan(shown);

    /// <summary>Parts that are gone but still fading from view, in front of those shown.</summary>
    public ReadOnlySpan<ShownPart> Fading => afterimages.Parts;

    /// <summary>Lays out every canvas. The runtime does so before each drawing.</summary>
    public static void LayOutAll()
    {
        foreach (var canvas in Scenes.Running<Canvas>())
        {
            canvas.LayOut();
        }
    }

    public Vector2 ToScreen(Vector2 world) =>
        ((world - Camera.Transform.Position.AsVector2()) * PixelsPerUnit) + (Camera.PixelSize.ToVector() / 2);

    public Rect ToScreen(Rect world) => Rect.Between(ToScreen(world.Min), ToScreen(world.Max));

    protected override void OnEnable() => FitScreen();

    private void FitScreen()
    {
        var pixels = Vector2.Max(Camera.PixelSize.ToVector(), Vector2.One);
        PixelsPerUnit = MathF.Min(pixels.X / ReferenceSize.X, pixels.Y / ReferenceSize.Y);
        Widget.Size = pixels / PixelsPerUnit;
        Widget.PlaceOnAnchor(default);
        Camera.ViewHeight = Widget.Size.Y;
    }

    private void LayOut()
    {
        FitScreen();
        afterimages.Update(Shown);
        shown.Clear();
        Visit(Owner, Widget, WidgetLook.Plain);
        for (var i = 0; i < onTop.Count; i++)
        {
            Visit(onTop[i].Widget.Owner, onTop[i].Widget, onTop[i].Look with { Clip = null });
        }

        onTop.Clear();
    }

    /// <summary><paramref name="widget"/> is the object's own, already placed, or else the nearest above it.</summary>
    private void Visit(SceneObject item, Widget widget, WidgetLook look)
    {
        Stack? stack = null;
        for (var i = 0; i < item.Components.Count; i++)
        {
            if (item.Components[i] is { IsRunning: true } part and (WidgetPart or Renderer))
            {
                (part as WidgetPart)?.Restyle(ref look);
                stack ??= part as Stack;
                shown.Add(new ShownPart(part, widget));
            }
        }

        widget.Look = widget.Owner == item ? look : widget.Look;
        stack?.Arrange();
        foreach (var child in item.Transform.Children)
        {
            if (!child.Owner.IsActive)
            {
                continue;
            }

            var own = child.Get<Widget>();
            if (stack is null || own is { Floating: true })
            {
                own?.PlaceOnAnchor(widget.Rect);
            }

            if (own is { OnTop: true })
            {
                onTop.Add((own, look));
            }
            else
            {
                Visit(child.Owner, own ?? widget, look);
            }
        }
    }
}

/// <summary>A component on a canvas, and the widget that it is on or below.</summary>
public readonly record struct ShownPart(Component Part, Widget Widget);
