namespace Vernholt.Game;

/// <summary>Who is playing, and with what.</summary>
public static class ControlMode
{
    public enum InputMode
    {
        MOUSE = 0,
        TOUCH = 1,
        GAMEPAD = 2,
        POINTER = 3,
    }

    /// <summary>The first player's actions and axes; null when there is no input map.</summary>
    public static InputPlayer? GetPlayer() =>
        PerGame<State>.Value.Player ??= Content.Exists("input") ? InputPlayer.First : null;

    /// <summary>The game does not detect the device: the mouse acts as a finger.</summary>
    public static InputMode GetCurrentControllerMode() => PerGame<State>.Value.Mode;

    /// <summary>Lets tests reach what the other modes do. The game itself never changes mode.</summary>
    internal static void Assume(InputMode mode) => PerGame<State>.Value.Mode = mode;

    private sealed class State
    {
        public InputPlayer? Player;
        public InputMode Mode = InputMode.TOUCH;
    }
}
