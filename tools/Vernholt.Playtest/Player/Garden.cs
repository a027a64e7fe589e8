namespace Vernholt.Playtest;

/// <summary>
/// The whole game on the headless host, and a player for it that tests and bots share. It may look at anything, but it
/// plays only through the pointer and the keys.
/// </summary>
public sealed partial class Garden : HeadlessGame
{
    private Garden(int seed, ContentFolder? content)
        : base(content ?? GameContent.Folder, seed)
    {
    }

    public GameState State => GardenGame.Instance.mGameState;

    public static Vector2 ScreenPointOf(Vector3 world) => Camera.Main!.WorldToScreenPoint(world).AsVector2();

    /// <summary>Started on an empty data folder, or with the save that the tutorial leaves.</summary>
    /// <param name="setUpHost">Changes the machine before the game starts, such as its date or kind of build.</param>
    /// <param name="content">In place of the game's own.</param>
    public static Garden AtTitle(
        int seed = 1, bool skipTutorial = true, Action<HeadlessHost>? setUpHost = null, ContentFolder? content = null)
    {
        var garden = new Garden(seed, content);
        setUpHost?.Invoke(garden.Host);
        if (skipTutorial)
        {
            Platform.Create();
            SaveGame.SetTutorialSaveKeys();
            SaveGame.SetInt(SaveGame.PrivacyShownKey, 1, true);
            SaveGame.SetString(SaveGame.PatchNotesVersionKey, GameVersion.GetVersionString());
            SaveGame.DoSaveNow(false);
            garden.Restart(killed: true, seed);
        }

        garden.Launch();
        return garden;
    }

    /// <summary>At the board, after the tutorial.</summary>
    public static Garden InWorld(int seed = 1, Action<HeadlessHost>? setUpHost = null)
    {
        var garden = AtTitle(seed, setUpHost: setUpHost);
        garden.EnterWorld();
        return garden;
    }

    /// <summary>In a round as the game deals it.</summary>
    public static Garden InNewRound(int seed = 1, Action<HeadlessHost>? setUpHost = null)
    {
        var garden = InWorld(seed, setUpHost);
        garden.StartRound();
        return garden;
    }

    /// <summary>Runs a newly started process up to the title screen.</summary>
    public void Launch()
    {
        LoadScene(GameContent.FirstScene);
        WaitForTitle();
    }

    /// <summary>Presses Play on the title screen, which leads into the saved round if there is one.</summary>
    public void EnterWorld()
    {
        ClickButton(UIManager.Instance!.screen_launch.Owner, "Play");
        RunUntil(() => State != GameState.LaunchScreen && GameLoader.Instance!.FinishedLoading(), what: "the world");
        if (BoardHandler.Instance is not null)
        {
            WaitForRest();
            WaitForCamera();
        }
    }

    /// <summary>Quits, or is killed; then starts again on the same data folder and goes back in.</summary>
    public void Reopen(bool killed = false, int seed = 1)
    {
        Restart(killed, seed);
        Launch();
        EnterWorld();
    }

    /// <summary>Presses the board's play button, takes along what fits, and waits for the start pieces.</summary>
    public void StartRound(params IEnumerable<GamePieceDefinition> powerUps)
    {
        PressPlayButton();
        if (State == GameState.PregamePowerupSelect)
        {
            foreach (var (slot, powerUp) in powerUps.Take(Round.inventory.maxItemCount).Index())
            {
                ChoosePowerUp(powerUp, slot);
            }

            ClickButton(UIManager.Instance!.screen_Powerups.Owner, "Play");
            RunUntil(() => State == GameState.Playing, what: "the round to begin");
        }

        WaitForRest();
        WaitForCamera();
    }

    /// <summary>Presses the board's play button as soon as it shows.</summary>
    public void PressPlayButton()
    {
        RunUntil(() => Scenes.Find<PlayButton>() is { IsUsable: true }, what: "the board's play button");
        WaitForCamera();
        Click(ScreenPointOf(Scenes.Find<PlayButton>()!.Transform.Position));
        RunUntil(() => BoardHandler.Instance is not null, withinSeconds: 2, what: "a round");
    }

    /// <summary>Clicks the button of that name on a screen, once it has appeared and nothing covers it.</summary>
    public void ClickButton(SceneObject screen, string name) =>
        ClickWhenReady(screen.GetAllInChildren<Button>(includeInactive: true).Find(button => button.Name == name)
            ?? throw new ArgumentException($"{screen.Name} has no button '{name}'.", nameof(name)));

    /// <summary>Until the camera stands still, so that a point on the screen stays over the same thing.</summary>
    public void WaitForCamera()
    {
        var last = default(Matrix4x4);
        RunUntil(
            () =>
            {
                var before = last;
                last = Camera.Main!.View * Camera.Main.Projection;
                return last == before;
            },
            what: "the camera to stop");
    }

    private void ClickWhenReady(Button button)
    {
        var under = new List<SceneObject>();
        RunUntil(
            () =>
            {
                under.Clear();
                WidgetInput.RayCast(button.Get<Widget>()!.ScreenRect.Center, under);
                return button.Interactable && under is [var top, ..] && top.Transform.IsChildOf(button.Transform);
            },
            withinSeconds: 10,
            what: $"the button {button.Owner.Path}");
        Click(button);
    }
}
