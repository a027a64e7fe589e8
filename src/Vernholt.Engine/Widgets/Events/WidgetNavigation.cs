/*
 * Moves the selection between running controls, one step at most per call of Update. Update first
 * drops a selection that no longer runs, then lets Tab, a usable text field or Steer act, in that
 * order. Steer takes a push from ReadDirection, offers it to the selected control and otherwise
 * seeks a neighbour among the reachable ones. The selection lives in WidgetInput; the held
 * direction and its repeat timer are kept in State.
 */
namespace Vernholt.Engine;

/// <summary>Moves the selection with Tab and the Horizontal and Vertical axes, and works it with Submit.</summary>
internal static class WidgetNavigation
{
    private const float StickThreshold = 0.6f;
    private const float RepeatSeconds = 0.12f;

    public static void Update()
    {
        var selected = WidgetInput.Selected?.Get<Control>() is { IsRunning: true } control ? control : null;
        WidgetInput.Selected = selected?.Owner;
        if (Input.WasPressed(Key.Tab))
        {
            Select(Next(selected, Input.IsHeld(Key.LeftShift) || Input.IsHeld(Key.RightShift) ? -1 : 1));
        }
        else if (selected is TextField { IsUsable: true } field)
        {
            // Steer is not called while a usable field is selected, so the axes and Submit do
            // nothing here.
            field.ReadKeys();
            if (Input.WasPressed(Key.PadUp) || Input.WasPressed(Key.PadDown))
            {
                Select(Next(selected, Input.WasPressed(Key.PadUp) ? -1 : 1));
            }
        }
        else if (!Scenes.Running<Control>().IsEmpty)
        {
            Steer(selected);
        }
    }

    private static void Steer(Control? selected)
    {
        if (ReadDirection() is var direction && direction != Vector2.Zero)
        {
            if (selected is not null && IsReachable(selected))
            {
                // When the control uses the nudge itself, or nothing lies that way, Select gets
                // null and leaves the selection alone.
                Select(selected.Nudge(direction) ? null : Toward(selected, direction));
            }
            else if (selected is not null || WidgetInput.WidgetAt(App.Display.Size.ToVector() / 2) is not null)
            {
                // Only over a menu: elsewhere the directions belong to the world.
                Select(Next(null, 1));
            }
        }
        else if (selected is not null && InputPlayer.First.WasPressed("Submit") && IsReachable(selected))
        {
            selected.Sink();
            selected.Activate();
        }
    }

    private static Vector2 ReadDirection()
    {
        var state = PerGame<State>.Value;
        var (x, y) = (InputPlayer.First.Axis("Horizontal"), InputPlayer.First.Axis("Vertical"));
        // Only the stronger axis counts; a tie such as (0.7, 0.7) goes vertical.
        var held = MathF.Max(MathF.Abs(x), MathF.Abs(y)) < StickThreshold ? Vector2.Zero
            : MathF.Abs(x) > MathF.Abs(y) ? new Vector2(MathF.Sign(x), 0) : new Vector2(0, MathF.Sign(y));
        if (held == state.Held)
        {
            return state.Repeat.IsDue(RepeatSeconds) ? held : Vector2.Zero;
        }

        state.Repeat.Begin();
        // Storing zero on release makes the next push a change, which is reported at once.
        return state.Held = held;
    }

    private static void Select(Control? control)
    {
        if (control is not null)
        {
            WidgetInput.Selected = control.Owner;
            WidgetInput.Enclosing<ScrollView>(control.Owner)?.Reveal(control.Widget);
            control.Enter();
        }
    }

    /// <summary>Whether the pointer could get at it, if need be by scrolling: nothing behind a dialog is.</summary>
    private static bool IsReachable(Control control)
    {
        // Inside a scroll view the view's centre is tested, so a control scrolled out of sight
        // still counts.
        var target = WidgetInput.Enclosing<ScrollView>(control.Owner) ?? control;
        var front = WidgetInput.WidgetAt(target.Widget.ScreenRect.Center);
        return control is { IsUsable: true, IsSelectable: true, Widget.Look.Opacity: > 0 }
            && (target == control ? WidgetInput.Enclosing<Control>(front) == control
                : front?.Transform.IsChildOf(target.Transform) == true);
    }

    private static List<Control> Reachable() => Scenes.FindAll<Control>().FindAll(IsReachable);

    private static Control? Next(Control? from, int step)
    {
        var controls = Reachable();
        var index = controls.IndexOf(from!);
        // Adding the count keeps the index from going negative: from 0 of 3, a step of -1 gives 2.
        // A control not in the list leads to the first, whatever the step.
        return controls.Count == 0 ? null : controls[index < 0 ? 0 : (index + step + controls.Count) % controls.Count];
    }

    /// <summary>
    /// The nearest that lies that way, one to the side counting as much further than one straight ahead.
    /// </summary>
    private static Control? Toward(Control from, Vector2 direction)
    {
        var start = from.Widget.WorldRect;
        return Reachable().Where(other => Ahead(other.Widget.WorldRect) > 1)
            .MinBy(other => Ahead(other.Widget.WorldRect) + (4 * Aside(other.Widget.WorldRect)));

        // From the edge of the start to the other's centre: 150 between centres, with a start 100
        // wide, gives 100.
        float Ahead(Rect other) => Vector2.Dot(other.Center - start.Center, direction)
            - (Vector2.Dot(start.Size, Vector2.Abs(direction)) / 2);

        // The gap across the direction, 0 where the two overlap: centres 70 apart, both 40 high,
        // leave 30.
        float Aside(Rect other) => MathF.Max(
            0, (Vector2.Abs(other.Center - start.Center) - ((other.Size + start.Size) / 2))[direction.X == 0 ? 0 : 1]);
    }

    private sealed class State
    {
        public Vector2 Held;
        public KeyRepeat Repeat;
    }
}
