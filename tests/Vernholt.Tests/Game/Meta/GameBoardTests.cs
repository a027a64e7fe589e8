/*
 * Checks how the world's game board starts a round, by button or by script, what scripts may
 * change in it, and that the round fits the screen. The board is found in the world first;
 * BoardHandler.Instance is null until a round starts, so the round can be read only after that.
 */
using Vernholt.Playtest;

namespace Vernholt.Tests;

public class GameBoardTests
{
    [Fact]
    public void ThePlayButtonWaitsForScriptsAndStartsOneRoundOnly()
    {
        using var game = Garden.InWorld();
        var board = Scenes.Find<PointOfInterest_GameBoard>()!;
        game.RunUntil(() => board.playButton!.IsActive);

        // The script runs for one second. Enter must start nothing in that time, and the button
        // stays hidden.
        ActionObjectEngine.Instance.StartSequence(
            [ActionListParameterPair.FromContent([AO_Delay.FromContent(1)])], board);
        game.Tap(Key.Enter);
        Assert.False(board.playButton!.IsActive);
        Assert.Null(BoardHandler.Instance);

        game.Run(1.2f);
        game.Tap(Key.Enter);
        // A second start straight after the first must not make another round.
        board.StartGame(null);
        Assert.Single(Scenes.FindAll<BoardHandler>());
        Assert.DoesNotContain(board.gamePieces, piece => piece.Owner.IsActive);
    }

    [Fact]
    public void ScriptsStartARoundAndChangeIt()
    {
        using var game = Garden.InWorld();
        static void Run(ScriptObjectBase target, ActionObject action) =>
            ActionObjectEngine.Instance.ExecuteAOL(ActionObjectList.FromContent([action]), target);
        var board = Scenes.Find<PointOfInterest_GameBoard>()!;
        // Given before the round exists, these five turns must not count: the sum at the end is
        // turnsPerGame + 3, from the script run during the round.
        Run(board, AO_AddTurns.FromContent(5));
        Run(board, new AO_StartGame());
        game.WaitForRest();
        var round = BoardHandler.Instance!;
        var plant = round.grid.Pieces(HexGrid.PieceFilter.TOP).First(piece => piece.IsPlant());
        var item = plant.pieceDefinition!;

        Run(plant, AO_AddTurns.FromContent(3));
        Run(plant, new AO_SpawnInventoryItem
        {
            itemDefinition = item,
            inventoryType = AO_SpawnInventoryItem.InventoryType.InGame,
        });
        // Keeps the round from coming to rest, even after three seconds. Destroying the plant has
        // to release it, or WaitForRest would not return.
        Run(plant, new AO_GamePieceActionCount());
        game.Run(3);
        Assert.False(round.IsAtRest);
        Run(plant, new AO_DestroyObject());
        game.WaitForRest();

        Assert.Equal(board.gameDefFile.turnsPerGame + 3, round.roundData.turnsLeft);
        Assert.True(round.inventory.HasAtLeastOne(item) && plant.HasLeftBoard);
    }

    [Theory]
    [InlineData(1024, 768, 0.7f)]
    [InlineData(2520, 1080, 0.9f)]
    public void ARoundShowsTheWholeBoardLargeAndTheWholeBubble(int width, int height, float shareOfHeight)
    {
        using var game = Garden.InNewRound(setUpHost: host => host.Display.Size = new Resolution(width, height));
        game.AskFor(0, PieceType.Plant2);
        game.Run(8);

        // The six corners of each cell, one unit from its centre and 60 degrees apart, so that
        // whole cells and not just their centres must be on the screen.
        var corners = Scenes.Find<PointOfInterest_GameBoard>()!.gamePieces
            .SelectMany(piece => Enumerable.Range(0, 6).Select(
                corner => piece.Transform.Position + Rotations.Euler(0, 60 * corner, 0).Rotate(Axis.Right)))
            .Select(Camera.Main!.WorldToScreenPoint)
            .ToList();

        var cloud = ThoughtBubble.Instance!.Get<SphereCollider>()!;
        var view = Camera.Main.Transform;
        // The top and left edges of the bubble as the camera sees them.
        var rim = new[] { view.Up, -view.Right }
            .Select(side => Camera.Main.WorldToScreenPoint(cloud.WorldCenter + (side * cloud.Radius)));

        Assert.All(
            corners.Concat(rim),
            point => Assert.True(point.X > 0 && point.X < width && point.Y > 0 && point.Y < height));
        Assert.True(corners.Max(corner => corner.Y) - corners.Min(corner => corner.Y) > shareOfHeight * height);
    }
}
