namespace Vernholt.Game;

/// <summary>A screen that gives a gamepad somewhere to start.</summary>
public abstract class UIScreen_Base : Component
{
    public SceneObject? m_DefaultSelected;

    /// <summary>Selects a widget, if there is one and a gamepad drives the interface.</summary>
    public static void SelectForGamepad(SceneObject? widget)
    {
        if (widget is not null && ControlMode.GetCurrentControllerMode() == ControlMode.InputMode.GAMEPAD)
        {
            WidgetInput.Selected = widget;
        }
    }

    public void SelectDefaultButton() => SelectForGamepad(m_DefaultSelected);
}
