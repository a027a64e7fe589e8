/*
 * Each time the object is switched on, it shows each link only if the host has a setting for its
 * address, then sets the shown flag and calls for a save. The button handlers read the settings
 * again at the click, and do nothing if the address is null.
 */
namespace Vernholt.Game;

/// <summary>The privacy notice. A link shows only when the settings give its address.</summary>
public sealed class UIScreen_Privacy : Component
{
    public SceneObject policyLink = null!;
    public SceneObject termsLink = null!;

    private static string? PolicyAddress => App.Host.Setting("Links:Privacy");

    private static string? TermsAddress => App.Host.Setting("Links:Terms");

    public void Popup() => Owner.SetActive(true);

    public void OnBtn_Policy() => Open(PolicyAddress);

    public void OnBtn_Terms() => Open(TermsAddress);

    protected override void OnEnable()
    {
        policyLink.SetActive(PolicyAddress is not null);
        termsLink.SetActive(TermsAddress is not null);
        SaveGame.SetInt(SaveGame.PrivacyShownKey, 1, true);
        SaveGame.DoSaveNow(false);
    }

    private static void Open(string? address)
    {
        if (address is not null)
        {
            App.Host.OpenWebPage(address);
        }
    }
}
