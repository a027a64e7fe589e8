namespace Vernholt.Game;

/// <summary>
/// Sets the tutorial flag, under which nothing is saved, or clears it, which keeps what was set meanwhile.
/// </summary>
public sealed class AO_SetIsTutorial : InstantAction, IChecked
{
    public bool mIsTutorial;

    public static AO_SetIsTutorial FromContent(bool isTutorial) => new() { mIsTutorial = isTutorial };

    public void Check(ContentCheck check) => check.Require(
        check.Everything.OfType<AO_SetIsTutorial>().Any(action => !action.mIsTutorial),
        "no script clears the tutorial flag, so nothing would ever be saved again");

    protected override void Apply(ActionObjectExecuteContext context) =>
        GlobalSceneState.GetInstance().SetIsTutorial(mIsTutorial);
}
