namespace Vernholt.Game;

/// <summary>One of the title screen's hidden buttons.</summary>
public sealed class UI_GemsCheatButton : Component
{
    public int buttonIndex;

    protected override void OnCreate() =>
        Get<Button>()!.Pressed += () => Owner.GetInParents<UIScreen_Launch>()!.OnDoGemsCheatButton(buttonIndex);
}
