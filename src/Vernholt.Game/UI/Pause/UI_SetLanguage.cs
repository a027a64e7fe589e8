namespace Vernholt.Game;

/// <summary>Ties the drop-down on its object to the language. Its options must be in the languages' order.</summary>
public sealed class UI_SetLanguage : Component
{
    private List<string> languages = [];

    public void OnValueChanged(int index)
    {
        if (index < 0)
        {
            index = 0;
            Get<DropDown>()?.Value = 0;
        }

        LanguageChoice.Choose(languages[index]);
    }

    protected override void OnEnable()
    {
        if (Get<DropDown>() is { } dropDown)
        {
            languages = [.. Localization.Languages];
            dropDown.Changed -= OnValueChanged;
            dropDown.Value = Math.Max(languages.IndexOf(Localization.Language), 0);
            dropDown.Changed += OnValueChanged;
        }
    }
}
