namespace Vernholt.Game;

/// <summary>A screen that gives a gamepad somewhere to start.</summary>
public abstract class UIScreen_Base : Component
{
    public SceneObject? m_DefaultSelected;

    public void SelectDefaultButton()
    {
        if (m_DefaultSelected is not null && ControlMode.GetCurrentControllerMode() == ControlMode.InputMode.GAMEPAD)
        {
            WidgetInput.Selected = m_DefaultSelected;
        }
    }
}
