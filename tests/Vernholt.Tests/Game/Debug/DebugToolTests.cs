/*
 * Drives the debug shortcuts with simulated keys and pointer moves, and judges them by the board,
 * the log, the scene and the save. Every test opens its own game; where a test depends on the
 * host's debug flag, it sets that flag first. Panels are read through their labels: Lines lists
 * the texts and Press finds a button by its caption. Both go through Labels, which needs the panel
 * to be open already.
 */
namespace Vernholt.Tests;

public class DebugToolTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_keys_work_only_in_a_debug_build(bool debug)
    {
        using var game = Garden.InRound("2 2 . . 1");
        game.Host.Build = game.Host.Build with { IsDebug = debug };
        // The drag changes the board, so the first row of the table can tell a move taken back
        // from a key that did nothing.
        game.Drag((0, 0), (1, 0));

        var cheatItem = GardenGame.Instance.mDebugCheatItems[1]!;
        (Key[] Keys, Func<bool> Done)[] table =
        [
            ([Key.Z], () => game.Board == "2 2 . . 1"),
            ([Key.LeftAlt, Key.Digit1], () => BoardHandler.Instance!.inventory.HasAtLeastOne(cheatItem)),
            ([Key.D], () => Scenes.Find<GridDebugGUI>() is not null),
            ([Key.U], () => Scenes.Find<BoardStateSerializationDebug>() is not null),
            ([Key.LeftShift, Key.C], () => !App.Display.CursorVisible),
            ([Key.LeftShift, Key.S], () => game.Logged("int values: ")),
            ([Key.LeftShift, Key.Digit3], () => game.Host.Files.Exists("debug_save_3.bin")),
            ([Key.LeftShift, Key.LeftAlt, Key.Digit4], () => game.Logged("save_4") && game.State == GameState.Playing),
            ([Key.LeftShift, Key.A], () => Scenes.Find<AOLDebugManager>() is not null),
            ([Key.LeftAlt, Key.D], () => Scenes.Find<DebugScreen>() is not null),
            ([Key.LeftShift, Key.E], () => game.State != GameState.Playing),
        ];
        foreach (var (keys, done) in table)
        {
            game.Tap(keys);
            game.Run(1);
            // One table proves both cases: with the flag on every condition must have come true,
            // with it off none may. The message names the keys of the row that failed.
            Assert.True(done() == debug, string.Join('+', keys));
        }
    }

    [Fact]
    public void The_item_cheat_during_the_power_up_choice_gives_power_ups_and_leaves_the_saved_gems_alone()
    {
        using var game = Garden.InWorld(setUpHost: AsDebugBuild);
        var stock = GardenGame.Instance.powerupInventory;
        stock.TryAddItem(BoardDrawing.Definition("Shovel"), Vector3.Zero, true, -1, false);
        var gems = Gems();
        game.PressPlayButton();
        Assert.Equal(GameState.PregamePowerupSelect, game.State);

        game.Tap(Key.LeftAlt, Key.Digit0);
        game.Tap(Key.LeftAlt, Key.Digit1);
        game.Run(1);

        var cheats = GardenGame.Instance.mDebugCheatItems;
        // Both cheat keys were tapped, yet only item 1 may reach the power-up stock; item 0 must
        // stay out of it.
        Assert.Equal((false, true), (stock.HasAtLeastOne(cheats[0]!), stock.HasAtLeastOne(cheats[1]!)));
        // Gems reads the save and not the inventory, so the comparison is made after a restart,
        // when a gem wrongly given would show in the stored counts. A gem without an entry counts
        // as 0.
        game.Reopen();
        Assert.Equal(gems, Gems());

        static int[] Gems() => [.. GardenGame.Instance.allMetaInventoryItemPossibilities.Select(
            gem => SaveGame.GetInt(GardenGame.Instance.metaInventory.inventorySaveID + gem.Name, 0))];
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Over_the_board_the_debug_keys_plant_activate_and_remove(bool debug)
    {
        using var game = Garden.InRound("Monolith1 . . 2 1'");
        game.Host.Build = game.Host.Build with { IsDebug = debug };
        var monolith = (GamePiece_Monolith)game.PieceAt((0, 0));

        // Each call works on a cell of its own, so the four effects can be read from one final
        // board: planted at 1 and 2, activated at 0, removed at 3.
        Over(game, (1, 0), Key.LeftShift, Key.MouseLeft);
        Over(game, (2, 0), Key.LeftShift, Key.LeftAlt, Key.MouseLeft);
        Over(game, (0, 0), Key.A);
        Over(game, (3, 0), Key.Delete);

        // Without Left Alt the plant takes the soil's place; with it, it stands on the soil.
        Assert.Equal(debug ? PieceType.Plant1 : PieceType.Empty, game.PieceAt((1, 0)).mType);
        // The drawing has a dot for cell 1 with or without the new plant, which is why the piece
        // type there is asserted separately above.
        Assert.Equal(debug ? "Monolith1 . 1 . 1'" : "Monolith1 . . 2 1'", game.Board);
        Assert.Equal(debug, monolith.IsActivated());
    }

    [Theory]
    [InlineData("Toggle Particles: ")]
    [InlineData("Toggle Game Pieces: ")]
    [InlineData("Toggle Water: ")]
    [InlineData("Toggle Projectors: ")]
    [InlineData("Toggle Sun Light: ")]
    [InlineData("Toggle Bounce Light: ")]
    [InlineData("Toggle UI: ")]
    public void A_switch_hides_something_of_the_garden_and_the_next_panel_brings_it_back(string row)
    {
        using var game = Garden.InNewRound(setUpHost: AsDebugBuild);
        game.Run(3);
        // Taken before the panel opens, so the panel's own objects are not among those compared.
        var shown = Scenes.FindAll<Transform>();
        game.Tap(Key.LeftAlt, Key.D);
        // The caption carries the current state. Press needs exactly one label with that text, so
        // finding "False" in the second panel also proves that the state outlived the first one.
        Press<DebugScreen>(game, row + "True");
        Assert.Contains(shown, part => part.IsAlive() && !part.Owner.IsActive);
        // The assertion above looks for a part that was itself switched off. This list also takes
        // in the parts below it, which are inactive only through a parent, and all of them must
        // return.
        var hidden = shown.FindAll(part => part.IsAlive() && !part.Owner.IsActiveInScene);

        Press<DebugScreen>(game, "Exit");
        Assert.Null(Scenes.Find<DebugScreen>());
        game.Tap(Key.LeftAlt, Key.D);
        Press<DebugScreen>(game, row + "False");
        Assert.All(hidden, part => Assert.True(part.Owner.IsActiveInScene, part.Owner.Path));
    }

    [Fact]
    public void The_record_viewer_pairs_the_last_nine_events_with_their_own_extras()
    {
        using var game = Garden.InNewRound(setUpHost: AsDebugBuild);
        var record = BoardHandler.Instance!.roundData.gameRecord!;
        const byte CreatureSpawn = 206, Grow = 200;
        (record.m_Events, record.m_EventExtraParameters) = ([], []);
        // Each pass adds two events but only one extra, which belongs to the spawn. That makes
        // twelve events, with spawns at the odd indexes, and six extras.
        for (byte i = 0; i < 6; i++)
        {
            record.m_Events.AddRange(new(Grow, Grow), new(CreatureSpawn, 105));
            record.m_EventExtraParameters.Add(new(i, i));
        }

        game.Tap(Key.U);

        var events = Lines<BoardStateSerializationDebug>().SkipWhile(line => line != "EVENTS: ").Skip(1).ToList();
        Assert.Equal(9, events.Count);
        // The last nine of twelve events start at index 3. That is the second spawn, after the one
        // at index 1, so its extra is the second one, (1, 1). Pairing extras by event index would
        // give (3, 3).
        Assert.Equal($"3: {BoardSerialization.Util.GetEventDescription(record.m_Events[3], new(1, 1))}", events[0]);

        // The same key closes the viewer, which leaves a single canvas.
        game.Tap(Key.U);
        Assert.Single(Scenes.FindAll<Canvas>());
    }

    [Fact]
    public void The_executor_list_runs_the_one_that_is_picked_and_drops_those_that_are_gone()
    {
        using var game = Garden.InWorld(setUpHost: AsDebugBuild);
        var (gone, picked) = (Executor("Gone"), Executor("Picked"));
        game.Tap(Key.LeftShift, Key.A);
        Executor("Late");
        gone.Owner.DestroyNow();
        game.Step();
        // "Late" was made after the list opened and "Gone" was destroyed while it was open, so
        // only "Picked" may remain. Intersect drops the panel's other labels.
        Assert.Equal(["Picked"], Lines<AOLDebugManager>().Intersect(["Gone", "Picked", "Late"]));

        Press<AOLDebugManager>(game, "Picked");
        game.RunUntil(picked.IsUnlocked, withinSeconds: 1);
        Assert.Null(Scenes.Find<AOLDebugManager>());

        // The sequence holds one empty action list, so a run has nothing to wait for and unlocks
        // the executor quickly.
        static ActionObjectExecutor Executor(string name) => new SceneObject(name).Add<ActionObjectExecutor>(
            executor => executor.actionListSequence = [new() { actionList = new ActionObjectList() }]);
    }

    [Fact]
    public void The_free_fly_camera_keeps_to_its_limits_and_gives_the_camera_back_as_it_was()
    {
        using var game = Garden.AtTitle();
        // At the title the shortcut must leave the free camera off.
        game.Tap(Key.LeftShift, Key.RightShift);
        Assert.False(CinematicCamera.m_Enabled);

        game.EnterWorld();
        game.WaitForCamera();
        var camera = Camera.Main!;
        var before = (camera.Transform.Parent, camera.View, camera.FieldOfView);
        var start = camera.Transform.Position;
        game.Tap(Key.LeftShift, Key.RightShift);
        Assert.Equal(["Mode: FreeMovement"], Lines<CinematicCamera>());

        Key[] held = [Key.W, Key.Up, Key.R];
        // Only key-down events are sent, so the keys stay held through the flight and after it.
        Array.ForEach(held, key => game.Send(InputEvent.KeyDown(key)));
        game.Run(8);
        // Eight seconds are enough to reach the limits: the pitch stops at -45 degrees and the
        // field of view at 5, while the position has moved on by 30 to 40.
        Assert.InRange(camera.Transform.Position.Z - start.Z, 30, 40);
        Assert.Equal(-45, CinematicCamera.ClampAngles180(camera.Transform.Rotation.ToEuler().X), 0.01f);
        Assert.InRange(camera.FieldOfView, 5, 5.1f);
        // W is still down, but the game must not see it while the free camera flies. Once the
        // camera is given back, the same held keys read as 1 on both axes.
        Assert.Equal(0, InputPlayer.First.Axis("Vertical"));

        game.Tap(Key.LeftShift, Key.RightShift);
        Assert.Equal(before, (camera.Transform.Parent, camera.View, camera.FieldOfView));
        Assert.Equal((1, 0), (InputPlayer.First.Axis("Vertical"), InputPlayer.First.Axis("CamLookVertical")));
    }

    /// <summary>
    /// The pointer goes first because the tools act on the cell beneath it. Waiting for rest lets
    /// the next call start from a settled board.
    /// </summary>
    private static void Over(Garden game, (int X, int Y) cell, params Key[] keys)
    {
        game.MovePointer(game.PointOf(cell));
        game.Tap(keys);
        game.WaitForRest();
    }

    private static void AsDebugBuild(HeadlessHost host) => host.Build = host.Build with { IsDebug = true };

    private static List<Label> Labels<T>()
        where T : DebugPanel => Scenes.Find<T>()!.Gui!.Root.Owner.GetAllInChildren<Label>();

    private static IEnumerable<string> Lines<T>()
        where T : DebugPanel => Labels<T>().Select(label => label.Text);

    /// <summary>
    /// Climbs from the one label with this caption to its button, and scrolls the button into view
    /// before the click, since a row further down the list could lie outside the visible part. The
    /// step lets the click take effect.
    /// </summary>
    private static void Press<T>(Garden game, string caption)
        where T : DebugPanel
    {
        var button = Labels<T>().Single(label => label.Text == caption).Owner.GetInParents<Button>()!;
        button.Owner.GetInParents<ScrollView>()!.Reveal(button.Widget, atOnce: true);
        game.Click(button);
        game.Step();
    }
}
