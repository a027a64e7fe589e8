/*
 * Drives the game one act at a time through Act. Each spell draws a temper, the chance that an act
 * is mischief rather than PlayOn. Acts go through Do, which announces them before they send input,
 * so that a log can file the input under the right act. The garden may throw out of the middle of
 * an act when a process is to end, so no act may count on reaching its last line. Choices come
 * from the one seeded random, and adding or reordering a draw changes what a seed plays.
 */
namespace Vernholt.Playtest;

/// <summary>
/// A player with a temper. In calm spells it plays well enough to get deep into the game; in wild ones it does anything
/// that a hand can, at any moment. This part holds the moods and the mischief.
/// </summary>
/// <param name="announce">Told of each thing that the player sets out to do.</param>
internal sealed partial class HostilePlayer(Garden garden, SeededRandom random, Action<string> announce)
{
    private const int ActsInASpell = 40;

    /// <summary>
    /// The chance of mischief in a spell. Repeated values are likelier: two spells in seven have
    /// 0.15, and one has none at all.
    /// </summary>
    private static readonly float[] Tempers = [0, 0.03f, 0.03f, 0.15f, 0.15f, 0.5f, 0.95f];

    /// <summary>
    /// Space and Enter stand twice, so each comes up in 2 of 16 presses.
    /// </summary>
    private static readonly Key[] Keys =
    [
        Key.Space, Key.Space, Key.Enter, Key.Enter, Key.Escape, Key.P, Key.Tab, Key.Up, Key.Down, Key.Left, Key.Right,
        Key.MouseRight, Key.PadSouth, Key.PadEast, Key.PadWest, Key.PadStart,
    ];

    private static readonly Resolution[] WindowSizes = [new(1280, 720), new(1024, 768), new(2560, 1080), new(960, 540)];

    /// <summary>These end a stretch of play, so the player is slow to press them.</summary>
    private static readonly string[] DrasticButtons = ["MainMenu", "Quit", "FinishGarden", "Reset"];

    private float temper;
    private int actsLeftInSpell;
    private Bot bot = null!;

    public void Act()
    {
        // The count starts at 0, so the first act draws a temper and a bot. The drawing act is not
        // counted: a draw of 1 gives a spell of two acts, and the highest, 79, gives 80.
        if (actsLeftInSpell-- == 0)
        {
            (temper, actsLeftInSpell) = (random.Pick(Tempers), random.Range(1, 2 * ActsInASpell));
            ForgetPlans();
        }

        if (Chance(temper))
        {
            DoMischief();
        }
        else
        {
            PlayOn();
        }
    }

    /// <summary>
    /// Also called after a restart, when the round that the old bot was playing is gone. The random
    /// bot takes its seed from the player's own random, so that a run can be repeated.
    /// </summary>
    public void ForgetPlans() =>
        bot = Chance(0.7f) ? new SearchingBot { TurnsAhead = 1 } : new RandomBot(random.Range(0, int.MaxValue));

    private bool Chance(float chance) => random.Value() < chance;

    /// <summary>
    /// Where acts are nested, the inner announcement comes last, and the input is filed under it.
    /// </summary>
    private void Do(string act, Action action)
    {
        announce(act);
        action();
    }

    private void DoMischief()
    {
        // The bounds add up, so each case's share is the gap to the one before: clicks and drags
        // have 18 in 100 each, grabs 8. A roll of 40 is a grab.
        switch (random.Range(0, 100))
        {
            case < 18:
                Do("clicks something", () => garden.Click(AnyPoint()));
                break;
            case < 36:
                Do("drags something", () => garden.Drag(AnyPoint(), AnyPoint(), frames: random.Range(1, 5)));
                break;
            case < 44:
                Do("grabs something and holds on", Grab);
                break;
            case < 52:
                Do("moves the pointer", () => garden.MovePointer(AnyPoint()));
                break;
            case < 64:
                Do("makes a move without waiting", MoveAtOnce);
                break;
            case < 72:
                Do("reaches for undo", ReachForUndo);
                break;
            case < 77:
                Do("clicks a control", ClickAnyControl);
                break;
            case < 92:
                Do("presses a key", () => garden.Tap(random.Pick(Keys)));
                break;
            case < 96:
                Do("idles", () => garden.Step(random.Range(1, 30)));
                break;
            default:
                UpsetTheMachine();
                break;
        }
    }

    private void UpsetTheMachine()
    {
        switch (random.Range(0, 4))
        {
            case 0:
                Do("resizes the window", () => garden.Host.Display.Size = random.Pick(WindowSizes));
                break;
            case 1:
                // Focus is given back within the same act, so that the game is not left in the
                // background.
                Do("leaves the window", () => garden.Runtime.NotifyFocusChanged(focused: false));
                garden.Runtime.NotifyFocusChanged(focused: true);
                break;
            case 2:
                Do("turns the wheel", () => garden.Send(InputEvent.Scrolled(random.Range(-3, 4))));
                break;
            default:
                Do("changes the date", ChangeDate);
                break;
        }

        // A frame passes here so that the game meets the change before the next act.
        garden.Step();
    }

    /// <summary>
    /// Three in five changes go a day forward, one goes a day back and one leaps more than a year.
    /// They add up over a run.
    /// </summary>
    private void ChangeDate() => garden.Host.Now = garden.Host.Now.AddDays(random.Pick([1, 1, 1, -1, 400]));

    /// <summary>
    /// The button is left down on purpose. Later mischief happens with it held, until something
    /// releases it, at the latest the next calm act.
    /// </summary>
    private void Grab()
    {
        garden.MovePointer(AnyPoint());
        garden.Press();
        garden.MovePointer(AnyPoint());
    }

    private void MoveAtOnce()
    {
        // Only the state of the round is checked, not whether the board is at rest, so a move can
        // land while pieces still fall.
        if (GardenGame.Existing?.mGameState != GameState.Playing)
        {
            garden.Step();
        }
        else if (Chance(0.4f) && garden.PossibleDrops() is [_, ..] drops)
        {
            var (slot, cell) = random.Pick(drops);
            garden.Drag(Garden.PointOf(garden.Basket, slot), garden.PointOf(cell), frames: 2);
        }
        else if (garden.PossibleMoves() is [_, ..] moves)
        {
            var (from, to) = random.Pick(moves);
            garden.Drag(garden.PointOf(from), garden.PointOf(to), frames: 1);
        }
    }

    // As soon as the button shows, which is the moment at which most is still moving.
    private void ReachForUndo()
    {
        // Waits at most 90 frames for the game to stop being busy, then clicks only if the button
        // is in the scene.
        for (var frames = 90; frames > 0 && garden.Situation == Situation.Busy; frames--)
        {
            garden.Step();
        }

        if (UIManager.Instance?.screen_playing.undoButton is { IsActiveInScene: true } button)
        {
            garden.Click(HeadlessGame.PointOf(button));
        }
    }

    private void ClickAnyControl()
    {
        // A drastic button that is picked is pressed only 15 times in 100; otherwise the turn just
        // lets a frame pass.
        if (UsableControls() is [_, ..] controls && random.Pick(controls) is var control
            && (!DrasticButtons.Contains(control.Name) || Chance(0.15f)))
        {
            Do($"clicks {control.Name}", () => garden.Click(HeadlessGame.PointOf(control.Owner)));
        }

        garden.Step();
    }

    // Not the title's hidden buttons, whose cheat gives gems that nobody earned.
    private static List<Control> UsableControls() =>
    [
        .. Scenes.Running<Control>().ToArray().Where(static control =>
            control.IsUsable && HeadlessGame.CanClick(control.Owner) && control.Get<UI_GemsCheatButton>() is null),
    ];

    /// <summary>Mostly on something that answers the pointer, and sometimes anywhere, in the window or not.</summary>
    private Vector2 AnyPoint()
    {
        var size = garden.Host.Display.Size;
        var nudge = new Vector2(random.Range(-12f, 12f), random.Range(-12f, 12f));
        // A roll whose condition fails drops to the next case: without colliders, 0 to 4 try the
        // icons, and without icons too, any spot will do. That spot may lie 5 % outside: for a
        // width of 1280, x runs from -64 to 1344.
        return random.Range(0, 10) switch
        {
            < 5 when PointsInTheWorld<Collider>() is [_, ..] things => random.Pick(things).Point + nudge,
            < 8 when Scenes.Running<UI_InventoryItemDisplay>() is [_, ..] icons =>
                HeadlessGame.PointOf(icons[random.Range(0, icons.Length)].Owner) + nudge,
            _ => new Vector2(random.Range(-0.05f, 1.05f) * size.Width, random.Range(-0.05f, 1.05f) * size.Height),
        };
    }

    /// <summary>The components of a type that have a collider in view, and where that is on the screen.</summary>
    private List<(T Thing, Vector2 Point)> PointsInTheWorld<T>()
        where T : Component
    {
        // The size is read anew each time, since the window may have been resized. Without a
        // camera nothing can be placed on the screen, so the list is empty and callers take
        // another choice.
        var size = garden.Host.Display.Size;
        return Camera.Main is null ? [] :
        [
            .. from thing in Scenes.Running<T>().ToArray()
               let collider = thing.Get<Collider>()
               where collider is { IsRunning: true }
               let point = Garden.ScreenPointOf(collider.WorldCenter)
               where point.X >= 0 && point.X < size.Width && point.Y >= 0 && point.Y < size.Height
               select (thing, point),
        ];
    }
}
