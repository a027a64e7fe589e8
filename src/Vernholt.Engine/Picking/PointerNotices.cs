/*
 * Compares the object under the pointer with the one remembered in per-game state, so exit and
 * then enter are sent only on a change. A release goes to the object that was pressed, even if the
 * pointer has left it.
 */
namespace Vernholt.Engine;

/// <summary>Tells the components of the object under the pointer that it came, left, was pressed or released.</summary>
internal static class PointerNotices
{
    public static void Send()
    {
        var state = PerGame<State>.Value;
        var under = FindUnderPointer();
        if (under != state.Hovered)
        {
            Tell(state.Hovered, Hook.PointerExit);
            state.Hovered = under;
            Tell(under, Hook.PointerEnter);
        }

        if (Input.WasPressed(Key.MouseLeft))
        {
            state.Pressed = under;
            Tell(under, Hook.PointerDown);
        }
        else if (Input.WasReleased(Key.MouseLeft))
        {
            Tell(state.Pressed, Hook.PointerUp);
            state.Pressed = null;
        }
    }

    /// <summary>
    /// Null over a widget, so the object hovered until then gets its exit.
    /// </summary>
    private static SceneObject? FindUnderPointer() => !WidgetInput.IsPointerOverWidget && Camera.Main is { } camera
        ? Picking.Cast(camera.ScreenPointToRay(Input.PointerPosition), camera.Far, camera.LayerMask)?.Owner
        : null;

    private static void Tell(SceneObject? target, Hook hook)
    {
        // Both conditions are read again each turn, since a hook may destroy the target or change
        // its components.
        for (var i = 0; target.IsAlive() && i < target.Components.Count; i++)
        {
            if (target.Components[i].IsRunning)
            {
                target.Components[i].Invoke(hook);
            }
        }
    }

    private sealed class State
    {
        public SceneObject? Hovered;
        public SceneObject? Pressed;
    }
}
