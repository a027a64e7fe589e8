namespace Vernholt.Game;

/// <summary>Ties the toggle on its object to full-screen mode.</summary>
public sealed class UI_SetFullscreen : Component
{
    public void OnValueChanged(bool value) => GameOptions.SetFullscreen(value);

    protected override void OnEnable()
    {
        if (Get<Toggle>() is { } toggle)
        {
            toggle.Changed -= OnValueChanged;
            toggle.IsOn = GameOptions.GetFullscreen();
            toggle.Changed += OnValueChanged;
        }
    }
}
