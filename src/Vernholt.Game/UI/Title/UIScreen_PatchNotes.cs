/*
 * Switching the object on does the work: OnEnable loads the notes for the current language, falls
 * back to English, fills the label and records the running version in the save.
 * HasTranslatedPatchNotes makes the same lookup without the fallback, so it can be asked before
 * Popup.
 */
namespace Vernholt.Game;

/// <summary>What is new in this version. Showing the notes marks the version as seen.</summary>
public sealed class UIScreen_PatchNotes : Component
{
    public Label notes = null!;

    public bool HasTranslatedPatchNotes() => !string.IsNullOrEmpty(Read(Localization.LanguageCode));

    public void Popup() => Owner.SetActive(true);

    protected override void OnEnable()
    {
        var text = Read(Localization.LanguageCode);
        if (string.IsNullOrEmpty(text))
        {
            Log.Message("Translated Patch Notes not found...defaulting to english");
            text = Read("en");
        }

        // Text is null here only if the English asset is missing too. The label then keeps its old
        // text and the version is not recorded.
        if (text is not null)
        {
            notes.Text = text.TrimEnd();
            SaveGame.SetString(SaveGame.PatchNotesVersionKey, GameVersion.GetVersionString());
        }
    }

    private static string? Read(string languageCode)
    {
        var path = $"PatchNotes/PatchNotes_{languageCode}";
        return Content.Exists(path) ? Content.Load<TextAsset>(path).Text : null;
    }
}
