namespace Vernholt.Engine;

/// <summary>
/// Hands the pointer and the keys to the widgets as the player last saw them, before the world hears of either.
/// </summary>
public static class WidgetInput
{
    /// <summary>How far, in units of the canvas, a press moves before it is a drag.</summary>
    private const float DragThreshold = 10;

    /// <summary>Whether a widget hid the world from the pointer at the start of this frame.</summary>
    public static bool IsPointerOverWidget => Current.PointerOver;

    /// <summary>The object of the control that keys and the gamepad work.</summary>
    public static SceneObject? Selected
    {
        get => Current.Selected.IfAlive();
        set => Current.Selected = value;
    }

    /// <summary>Whether the keys go to a text field, so that nothing else should act on them.</summary>
    public static bool IsTyping => Selected?.Get<TextField>() is { IsUsable: true };

    internal static Control? Hovered => Current.Hovered;

    internal static Control? Pressed => Current.Pressed;

    private static State Current => PerGame<State>.Value;

    /// <summary>
    /// Fills a list with the objects of all widgets that catch the pointer at a screen point, front first.
    /// </summary>
    public static void RayCast(Vector2 screen, List<SceneObject> hits)
    {
        hits.Clear();
        var canvases = CanvasesAsDrawn();
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var shown = canvases[c].Shown;
            var world = canvases[c].Camera.ScreenToWorldPoint(screen, 0).AsVector2();
            for (var i = shown.Length - 1; i >= 0; i--)
            {
                if (shown[i] is { Part: WidgetPart { CatchesPointer: true, IsRunning: true }, Widget: var widget }
                    && Covers(widget, world) && !hits.Contains(widget.Owner))
                {
                    hits.Add(widget.Owner);
                }
            }
        }
    }

    /// <summary>The object of the front widget at a screen point.</summary>
    public static SceneObject? WidgetAt(Vector2 screen)
    {
        RayCast(screen, Current.Hits);
        return Current.Hits is [var front, ..] ? front : null;
    }

    internal static void Update()
    {
        try
        {
            FollowPointer(Current);
            WidgetNavigation.Update();
        }
        catch (Exception exception)
        {
            // A handler failed; as with any hook, the game goes on.
            Log.Exception(exception);
        }
    }

    /// <summary>The running part of a kind on an object, or the nearest above it.</summary>
    internal static T? Enclosing<T>(SceneObject? item)
        where T : WidgetPart => item is null ? null
        : item.Get<T>() is { IsRunning: true } part ? part : Enclosing<T>(item.Transform.Parent?.Owner);

    /// <summary>Back to front: by the order of their cameras, and otherwise as they began to run.</summary>
    private static List<Canvas> CanvasesAsDrawn()
    {
        var sorted = Current.Canvases;
        sorted.Clear();
        foreach (var canvas in Scenes.Running<Canvas>())
        {
            var place = sorted.Count;
            while (place > 0 && sorted[place - 1].Camera.Order > canvas.Camera.Order)
            {
                place--;
            }

            sorted.Insert(place, canvas);
        }

        return sorted;
    }

    private static bool Covers(Widget widget, Vector2 world) =>
        widget.Look is { BlocksPointer: true } look && look.Clip?.Contains(world) != false
        && widget.WorldRect.Contains(world);

    private static void FollowPointer(State state)
    {
        var front = WidgetAt(Input.PointerPosition);
        var under = Enclosing<Control>(front) is { IsUsable: true } control ? control : null;
        state.PointerOver = front is not null;
        state.Pressed = state.Pressed is { IsUsable: true } ? state.Pressed : null;

        // While something else is being dragged, controls do not light up as it passes.
        var busy = Input.IsHeld(Key.MouseLeft) && !Input.WasPressed(Key.MouseLeft) && under != state.Pressed;
        if (under != state.Hovered && !busy && (Input.Value(Analog.PointerX), Input.Value(Analog.PointerY)) != (0, 0))
        {
            under?.Enter();
        }

        state.Hovered = busy ? null : under;
        if (Input.Value(Analog.Wheel) is not 0 and var notches)
        {
            Enclosing<ScrollView>(front)?.Turn(notches);
        }

        if (Input.WasPressed(Key.MouseLeft))
        {
            Press(state, under);
        }
        else if (Input.IsHeld(Key.MouseLeft))
        {
            Hold(state);
        }
        else if (state.Pressed is { } released)
        {
            state.Pressed = null;
            (released == under ? released : null)?.Activate();
        }
    }

    private static void Press(State state, Control? under)
    {
        (state.Pressed, state.PressedAt) = (under, Input.PointerPosition);
        Selected = under is TextField ? Selected : null;
        under?.Sink();
        under?.PointerPressed();
        (under is { IsUsable: true } ? under : null)?.PointerHeld();
    }

    private static void Hold(State state)
    {
        var travelled = Vector2.Distance(state.PressedAt, Input.PointerPosition);
        if (state.Pressed is { YieldsDrag: true } pressed
            && Enclosing<ScrollView>(pressed.Owner) is { LargestOffset: > 0 } view
            && travelled > DragThreshold * view.Widget.Canvas!.PixelsPerUnit)
        {
            state.Pressed = view;
            view.PointerPressed();
        }

        state.Pressed?.PointerHeld();
    }

    private sealed class State
    {
        public readonly List<SceneObject> Hits = [];
        public readonly List<Canvas> Canvases = [];
        public bool PointerOver;
        public Control? Hovered;
        public Control? Pressed;
        public Vector2 PressedAt;
        public SceneObject? Selected;
    }
}
