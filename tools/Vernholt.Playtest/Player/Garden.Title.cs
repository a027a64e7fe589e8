namespace Vernholt.Playtest;

public sealed partial class Garden
{
    /// <summary>Until start-up, or a reset, has brought the title screen up.</summary>
    public void WaitForTitle() =>
        RunUntil(() => GardenGame.Existing?.mGameState == GameState.LaunchScreen, what: "the title screen");

    /// <summary>Closes the privacy notice and the patch notes, whichever are showing.</summary>
    public void DismissNotices()
    {
        Component[] notices = [UIManager.Instance!.screen_privacy, UIManager.Instance.screen_patchNotes];
        foreach (var notice in notices.Where(notice => notice.IsRunning))
        {
            ClickButton(notice.Owner, "Close");
        }
    }
}
