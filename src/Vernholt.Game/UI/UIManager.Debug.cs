/*
 * Puts a DebugScreen on the main camera unless it already has one; the button handler checks for a
 * debug build first, while TurnOnDebugScreen itself does not.
 */
namespace Vernholt.Game;

public sealed partial class UIManager
{
    public static bool AllowDebugScreen => App.Build.IsDebug;

    public static void TurnOnDebugScreen()
    {
        Log.Message("TurnOnDebugScreen");
        if (Camera.Main is { } camera && camera.Get<DebugScreen>() is null)
        {
            camera.Owner.Add<DebugScreen>();
        }
    }

    /// <summary>A handler for a button.</summary>
    public void PressedDebugScreen()
    {
        if (AllowDebugScreen)
        {
            TurnOnDebugScreen();
        }
    }
}
