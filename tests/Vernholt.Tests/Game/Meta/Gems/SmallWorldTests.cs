using System.Text;

namespace Vernholt.Tests;

/// <summary>Tests that play in a world of a few objects, with a second node far from them.</summary>
public abstract class SmallWorldTests : IDisposable
{
    private const string Basics = """
        !Scene
        CameraRig: {extends: prefabs/world/CameraRig, MetaWorldCamera: {targetNode: $NavNode_Start}}
        WorldGrid: {HexGrid: {}}
        WorldInteraction: {WorldInteraction: {}}
        NavNode_Board1: {position: [60, 0, 0], NavNode: {unlocked: true}}
        NavNode_Start: {NavNode: {unlocked: true}}
        """;

    private readonly TemporaryFolder folder = new();

    public void Dispose()
    {
        folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static T Find<T>(string name)
        where T : Component => Scenes.FindAll<T>(includeInactive: true).First(found => found.Name == name);

    /// <summary>The player has three red gems.</summary>
    protected Garden Enter(string objects)
    {
        folder.Write("scenes/World1.yaml", Encoding.UTF8.GetBytes($"{Basics}\n{objects}"));
        var game = Garden.AtTitle(content: GameContent.Folder.With(folder.Root));
        game.EnterWorld();
        game.Run(1);
        return game;
    }
}
