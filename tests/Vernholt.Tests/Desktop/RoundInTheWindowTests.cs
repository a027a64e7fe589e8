/*
 * Plays a round in the real window with the mouse, quits, restarts and plays one more move, to
 * show that the board survives. A headless twin in this process walks through the same screens and
 * supplies the pixel positions to click. Results are read from the save file in the game's data
 * folder, never from the picture. Since the twin and the window share one size, a point in the one
 * is a pixel in the other.
 */
namespace Vernholt.Tests;

[Collection(WindowedGame.Collection)]
public class RoundInTheWindowTests
{
    private static readonly Resolution Size = new(960, 540);

    [Fact]
    public void ARoundIsPlayedWithTheMouseAndIsStillThereAfterARestart()
    {
        // A headless twin says where things are on the screen. What the window's game did is read from its save file.
        using var twin = Garden.AtTitle(setUpHost: host => host.Display.Size = Size);
        using var game = new WindowedGame();
        // Has to come before the game starts, so that the program finds the save and the low
        // quality in its data folder.
        game.TakeSaveOf(twin);
        twin.Run(2);
        // Each position is taken while the twin is on the screen in question, so these steps
        // cannot be reordered: title, world, then round.
        var titlePlay = Pixel(UIManager.Instance!.screen_launch.Owner.GetAllInChildren<Button>().Single(IsPlay));
        twin.EnterWorld();
        twin.WaitForCamera();
        twin.RunUntil(() => Scenes.Find<PlayButton>() is not null);
        var boardPlay = Pixel(Garden.ScreenPointOf(Scenes.Find<PlayButton>()!.Transform.Position));
        twin.StartRound();
        var grow = Pixel(twin.RoundScreen.growBtn.Get<Button>()!);

        Start();
        Repeat(() => Click(titlePlay, boardPlay), until: () => Saved() is not null, "a round to begin");
        // Looks for a saved piece that reads "1" next to a cell of empty soil that holds none.
        // First throws if the board offers no such pair.
        var (from, to) = (
            from piece in Saved()!.m_PieceInfo
            where Describe(piece.m_GridIndex) == "1"
            from soil in twin.Round.grid.Pieces(HexGrid.PieceFilter.BOTTOM)
            where soil.mType == PieceType.Empty && Describe(twin.Round.CellIndex(soil.gridLocation)) == "."
            where GridUtilities.AreLocationsAdjacent(Cell(piece.m_GridIndex), soil.gridLocation)
            select (piece.m_GridIndex, twin.Round.CellIndex(soil.gridLocation))).First();

        // A cell reads as its piece type plus one, with ' while m_State1 is 0, or "." without a
        // piece. The drag leaves "1'" in both cells, growing makes them "1 1", and dragging one
        // onto the other empties the first and leaves a "2".
        Play(() => Drag(from, to), "1' 1'");
        Play(() => Click(grow), "1 1");
        Play(() => Drag(from, to), ". 2");
        game.Quit();
        var left = Saved()!;

        // Only a game that has really put the board back can make this move.
        Start();
        Play(
            () =>
            {
                Click(titlePlay);
                Drag(to, from);
            },
            "1' 2'");
        game.Quit();
        var resumed = Saved()!;

        Assert.Equal((19, left.m_Score + 50), (resumed.turnsLeft, resumed.m_Score));
        // The last move added a piece at from, so that cell is left out. The rest must match in
        // cell, type and order; m_State1 is not compared, because the move turned "2" into "2'".
        Assert.Equal(
            left.m_PieceInfo.Select(piece => (piece.m_GridIndex, piece.m_PieceType)),
            resumed.m_PieceInfo.Select(piece => (piece.m_GridIndex, piece.m_PieceType)).Where(at => at.Item1 != from));

        void Start() => game.Start(WindowedGame.RealProgram, "--size", $"{Size.Width}x{Size.Height}");

        void Click(params (int X, int Y)[] points) => Array.ForEach(points, point => game.Click(point.X, point.Y));

        void Drag(byte start, byte end) => game.Drag(Pixel(twin.PointOf(Cell(start))), Pixel(twin.PointOf(Cell(end))));

        void Play(Action act, string expected) =>
            Repeat(act, until: () => $"{Describe(from)} {Describe(to)}" == expected, $"the two cells to be {expected}");

        // Each of these acts does nothing before the game is ready for it, nor after it has worked.
        void Repeat(Action act, Func<bool> until, string what) => Patience.WaitUntil(
            () =>
            {
                act();
                // Gives the game time to act and to write its save, which the condition then
                // reads.
                Thread.Sleep(400);
                return until();
            },
            () => $"Gave up waiting for {what}. The log:\n{string.Join('\n', game.Log)}");

        GridCoordAxial Cell(byte index) => BoardSerialization.Util.GridIdxToAxial(index, twin.Round.centerTileLocation);

        // Decodes the file afresh on each call, so it shows the latest save. It is null while the
        // save holds no board.
        BoardSerialization.BoardState? Saved()
        {
            var file = new SaveFile();
            SaveFileSerializer.Decode(game.Data.Read(SaveGame.SAVE_FILE_NAME), file);
            return file.boardState?.m_CurrentState;
        }

        // The list of definitions begins with the six plants.
        string Describe(byte cell) =>
            Saved()!.m_PieceInfo.FindAll(piece => piece.m_GridIndex == cell) is [var piece, ..]
                ? $"{piece.m_PieceType + 1}{(piece.m_State1 == 0 ? "'" : "")}"
                : ".";
    }

    private static bool IsPlay(Button button) => button.Name == "Play";

    private static (int X, int Y) Pixel(Button button) => Pixel(button.Get<Widget>()!.ScreenRect.Center);

    /// <summary>
    /// Garden points count upwards from the bottom and window pixels downwards from the top, so y
    /// is flipped: 100 becomes 440 at a height of 540.
    /// </summary>
    private static (int X, int Y) Pixel(Vector2 point) => ((int)point.X, Size.Height - (int)point.Y);
}
