/*
 * Feeds pointer and button events to a Sandbox and checks what objects notice of them, frame by
 * frame. The first test queues events faster than frames pass; the second drags across colliders
 * seen through a camera. Probe components record what reaches them.
 */
namespace Vernholt.Tests;

public class InputTests
{
    [Fact]
    public void ClicksFasterThanFramesEachArriveWhereTheyHappened()
    {
        using var game = new Sandbox();
        var seen = new List<string>();
        new SceneObject("watcher").Add<Probe>().onFrame = () =>
        {
            var edge = Input.WasPressed(Key.MouseLeft) ? "down" : Input.WasReleased(Key.MouseLeft) ? "up" : "at";
            seen.Add($"{edge} {Input.PointerPosition.X}");
        };
        // Seven events spread over five frames. A move and the press after it share a frame, as in
        // "down 1", but a release waits for a frame of its own, so no press or release is lost and
        // each keeps its position.
        InputEvent down = InputEvent.KeyDown(Key.MouseLeft), up = InputEvent.KeyUp(Key.MouseLeft);
        foreach (var input in new[] { To(1), down, up, To(2), down, To(3), up })
        {
            game.Runtime.InputQueue.Add(input);
        }

        game.Step(5);
        Assert.Equal(["down 1", "up 1", "down 2", "at 3", "up 3"], seen);

        static InputEvent To(float x) => InputEvent.PointerMoved(new Vector2(x, 0));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void ThePointerFindsTheNearestColliderUnderIt(int width, int height)
    {
        using var game = new Sandbox(("scenes/Yard", """
            !Scene
            Eye: {position: [0, 10, -10], rotation: [45, 0, 0], Camera: {isMain: true}}
            Tile: {position: [3, 0, 0], PrismCollider: {height: 0.01}, Probe: }
            Under: {position: [3, -1, 1], BoxCollider: {size: [4, 0.1, 4]}, Probe: }
            """));
        game.Host.Display.Size = new Resolution(width, height);
        game.LoadScene("Yard");
        // Empties the record, so that only events of the drag are compared.
        Probe.Take();

        // A hexagon reaches 1 toward its corner and 0.87 toward its side.
        var corner = Camera.Main!.WorldToScreenPoint(new Vector3(3.95f, 0, 0)).AsVector2();
        Assert.True(corner.X > width / 2);
        // Both points lie 0.95 from the tile's center. Toward the corner that is still on the
        // tile; toward the side it is past 0.87, so the pointer falls through to Under. The
        // release still goes to Tile, where the press began.
        game.Drag(corner, Camera.Main.WorldToScreenPoint(new Vector3(3, 0, 0.95f)).AsVector2(), frames: 1);
        Assert.Equal("Tile.enter Tile.down Tile.exit Under.enter Tile.up", Probe.Take());
    }
}
