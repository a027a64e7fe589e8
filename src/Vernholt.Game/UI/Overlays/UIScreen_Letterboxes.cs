namespace Vernholt.Game;

/// <summary>The bars that slide in while the player can only watch.</summary>
public sealed class UIScreen_Letterboxes : Component
{
    private const float SlideSeconds = 1;
    private static readonly Vector3 Flat = new(1, 0, 1);

    public Transform letterboxTop = null!;
    public Transform letterboxBottom = null!;

    private bool showingLetterboxes;

    /// <summary>How far the top bar reaches down into the canvas now, as it slides: nothing while it is away.</summary>
    public float TopReach => Reach(letterboxTop);

    /// <summary>How far the bottom bar reaches up into the canvas now.</summary>
    public float BottomReach => Reach(letterboxBottom);

    protected override void OnStart() => letterboxTop.LocalScale = letterboxBottom.LocalScale = Flat;

    protected override void OnFrame()
    {
        var trayOpen = UIManager.Instance?.screen_metaInventory.Owner.IsActive ?? false;
        var show = IsOnlyWatching() && !trayOpen;
        if (show == showingLetterboxes)
        {
            return;
        }

        showingLetterboxes = show;
        Slide(letterboxBottom, show);
        Slide(letterboxTop, show);
    }

    private static bool IsOnlyWatching() => GardenGame.Existing?.mGameState switch
    {
        null or GameState.LaunchScreen or GameState.GameOver_WrapUp or GameState.PregamePowerupSelect => false,
        GameState.Playing => CinematicMode.IsActiveHUDHidden,
        _ => WorldInteraction.IsNonInteractiveMode,
    };

    private static float Reach(Transform bar) =>
        bar.Owner.IsActive && bar.Owner.Get<Widget>() is { } widget ? widget.Rect.Height * bar.LocalScale.Y : 0;

    private static void Slide(Transform bar, bool show)
    {
        bar.Owner.SetActive(true);
        Tween.StopAll(bar);
        Tween.Scale(bar, show ? Vector3.One : Flat, SlideSeconds)
            .WithEase(Ease.InOutQuad)
            .OnComplete(() => bar.Owner.SetActive(show));
    }
}
