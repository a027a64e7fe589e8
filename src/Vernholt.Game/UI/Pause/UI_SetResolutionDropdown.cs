namespace Vernholt.Game;

/// <summary>Applies the resolution that the drop-down on its object picks from the display's list.</summary>
public sealed class UI_SetResolutionDropdown : Component
{
    public void OnValueChanged(int index)
    {
        if (index < 0)
        {
            index = 0;
            Get<DropDown>()?.Value = 0;
        }

        GameOptions.SetResolution(App.Display.Resolutions[index]);
    }
}
