/*
 * Checks puzzles made of gem tables: laying and taking gems, saving them, solving, rewards, hints
 * and the way home. The Twin puzzle has two tables of six slots and pays a pearl, so held gems and
 * the saved slot lists together show where each gem went. Many tests reopen the game midway to
 * prove that the state survives.
 */
using static Vernholt.Game.GemSlot;

namespace Vernholt.Tests;

public class PuzzleTests : SmallWorldTests
{
    /// <summary>
    /// The first table wants red in slot 0 and the second blue in slot 4. Slot 2 of the first is
    /// filled and takes no gem.
    /// </summary>
    private const string Twin = """
        Twin:
          extends: prefabs/world/puzzles#TwinPuzzle
          params: {wants: [red, none, filled, none, none, none], wants2: [none, none, none, none, blue, none]}
          ActionObjectExecutor: {actionListSequence: [[!AO_SpawnInventoryItem pieces/gems#Pearl]]}
        """;

    private static PlanterCollectionUnlock Puzzle => Find<PlanterCollectionUnlock>("Twin");

    private static GamePiece_Planter Left => Puzzle.planters[0]!;

    private static GamePiece_Planter Right => Puzzle.planters[1]!;

    [Fact]
    public void GemsAreLaidTakenBackAndKeptOverARestart()
    {
        using var game = Enter(Twin);
        game.Give(Blue);
        game.ZoomOnto(Puzzle);
        game.PlaceGem(Red, Left, 2);
        game.PlaceGem(Red, Left, 1);
        game.PlaceGem(Red, Left, 1);
        game.PlaceGem(Blue, Left, 5);
        game.Drag(Garden.PointOf(Left, 1), Garden.PointOf(Right, 0));
        // A saved list has one number per slot, 1 for red and 2 for blue. Of three reds only the
        // one dragged to the right table is laid, so two are held.
        Assert.Equal(("0,0,0,0,0,2", "1,0,0,0,0,0", 2), (Saved(0), Saved(1), game.Held(Red)));

        // With a gem in the hand.
        game.MovePointer(Garden.PointOf(Left, 5));
        game.Press();
        game.Reopen();
        Assert.Equal((2, 1), (game.Held(Red), game.Held(Blue)));
        Assert.Equal(PieceType.Meta_GemRed, Right.childPieces[0]!.mType);

        game.Solve(Puzzle);
        // Solving also clears the stray red from the right table: one red is laid in its place on
        // the left, and two are held again.
        Assert.Equal(("1,0,0,0,0,0", "0,0,0,0,2,0", 2, 1), (Saved(0), Saved(1), game.Held(Red), game.Held(Pearl)));
    }

    [Fact]
    public void ASolvedPuzzleTakesNothingGivesNothingBackAndStaysSolved()
    {
        using var game = Enter(Twin);
        game.Give(Blue);
        game.Solve(Puzzle);
        // Neither laying a gem nor clicking a laid one may change a solved table.
        game.PlaceGem(Red, Left, 1);
        game.Click(Garden.PointOf(Left, 0));
        game.RunUntil(() => MetaWorldCamera.Instance!.CurrentOverride is null && !game.Tray.IsRunning, 5);

        // Ends the game abruptly, so the solution and the pearl must have been saved already. The
        // pearl must not be paid again on loading.
        game.Reopen(killed: true);
        game.Click(Garden.PointOf(Left, 0));
        Assert.Equal(("1,0,0,0,0,0", 2, 1), (Saved(0), game.Held(Red), game.Held(Pearl)));
        Assert.False(Find<Transform>("Marker").Owner.IsActive);
    }

    [Fact]
    public void TheScriptsRunOnceAndToTheirEndThoughThePuzzleIsSwitchedOff()
    {
        using var game = Enter($"{Twin}\n  PlanterCollectionUnlock: {{aolSequencePerPlanter: [[!AO_Delay 1]]}}");
        Puzzle.DoCheatSolve();
        game.Step();
        // The puzzle goes inactive while its scripts run. The pearl has not come after 1.5
        // seconds, but it must still come within the next three.
        Puzzle.Owner.SetActive(false);
        game.Run(1.5f);
        Assert.Equal(0, game.Held(Pearl));
        game.Run(3);
        Assert.Equal(1, game.Held(Pearl));
    }

    [Fact]
    public void TheOtherKindOfCollectionGivesItsGemsBackAfterARestartThoughTheTrayIsClosed()
    {
        using var game = Enter("""
            Loose:
              extends: prefabs/world/puzzles#Table
              params: {wants: [red, none, none, none, none, none]}
              MetaPatternUnlock: {planters: [$self]}
            """);
        Find<GamePiece_Planter>("Loose").DoCheatSolve();
        game.Step();
        game.Reopen();
        game.Run(1);
        Assert.True(Find<MetaPatternUnlock>("Loose").unlocked);

        game.MovePointer(Garden.PointOf(Find<GamePiece_Planter>("Loose"), 0));
        game.Press();
        game.MovePointer(new Vector2(100, 400));
        game.Run(3);
        Assert.True(game.Tray.IsRunning && UI_InventoryDisplay.IsDraggingItem());
        game.Release();
        game.RunUntil(() => !game.Tray.IsRunning, withinSeconds: 3);
        // The cheat's red did not come from the player's three, so taking it back makes four.
        Assert.Equal((4, false), (game.Held(Red), UI_InventoryDisplay.IsDraggingItem()));
    }

    /// <summary>
    /// Six slots are read. An "x" leaves its slot empty and reading goes on, so the 3 still gives
    /// yellow. A number that stands for no piece, such as -1 or 9, ends the reading, and the 1
    /// behind it is lost. Values past the sixth are ignored.
    /// </summary>
    [Theory]
    [InlineData("1,x,0,3", "Meta_GemRed,,,Meta_GemYellow,,")]
    [InlineData("0,0,0,0,0,8,1,1", ",,,,,SpecialSlot4")]
    [InlineData("2,-1,1", "Meta_GemBlue,,,,,")]
    [InlineData("2,9,1", "Meta_GemBlue,,,,,")]
    public void ADamagedSaveLoadsAsFarAsItMakesSense(string saved, string gems)
    {
        using var game = Enter(Twin);
        game.ExpectError("Couldn't find piece definition from gem index");
        SaveGame.SetString($"{Puzzle.SaveKey()}1gems", saved);
        Right.LoadGemState();
        Assert.Equal(gems, string.Join(',', Right.childPieces.Select(gem => gem?.mType)));
    }

    [Fact]
    public void AHintComesAfterTwentySecondsShowsAMissingGemAndThenTakesAMinute()
    {
        using var game = Enter(Twin);
        var hint = game.WorldScreen.mHintButton;
        game.ZoomOnto(Puzzle);
        game.PlaceGem(Red, Left, 0);
        game.Run(17);
        Assert.False(hint.IsActive);
        game.ClickButton(game.WorldScreen.Owner, "Hint");
        // Red is already in place, so the one gem missing is the blue in slot 4 of the right
        // table, and the hint has to show there.
        Assert.Equal("blueTile", Right.childSlots[4].Owner.GetInChildren<MeshRenderer>()!.Mesh!.Name);
        game.Run(59);
        Assert.False(hint.IsActive);
        game.Run(2);
        Assert.True(hint.IsActive);
    }

    [Fact]
    public void TheCheckpointShowsAwayFromHomeAndOutsideAZoomAndLeadsHome()
    {
        using var game = Enter(Twin);
        var home = game.WorldScreen.mCheckpoints[0].Owner;
        game.ZoomOnto(Puzzle);
        // A short override that ends during the zoom must not bring the checkpoint button back.
        MetaWorldCamera.Instance!.AddCameraOverride(new() { overrideTime = 0.1f, activateCinematicMode = false }, null);
        game.Run(1);
        Assert.False(home.IsActive);

        // A double click is one journey.
        game.ZoomOut();
        var journeys = 0;
        MetaWorldCamera.Instance.onCameraMoved += () => journeys++;
        game.Click(home);
        game.Click(home);
        game.Run(1);
        // The node at home lies at x = 60. Having arrived there, the button hides, and the two
        // clicks have raised onCameraMoved once.
        Assert.Equal((60, false, 1), (MetaWorldCamera.Instance.Transform.Position.X, home.IsActive, journeys));
    }

    /// <summary>
    /// The key is spelled out and not taken from SaveKey, so a change to it, which would orphan the
    /// gems in existing saves, fails these tests.
    /// </summary>
    private static string Saved(int table) => SaveGame.GetString($"World1PlanterCollectionUnlockTwin{table}gems", "");
}
