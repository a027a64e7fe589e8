namespace Vernholt.Engine;

/// <summary>The running game's templates and assets, by path. Each is loaded once.</summary>
public static class Content
{
    /// <summary>An asset, a template, or a component on a template's root.</summary>
    /// <exception cref="ContentException">It does not exist or has a fault in it.</exception>
    public static T Load<T>(string path)
        where T : EngineObject => (T)GameRuntime.Current.Content.Load(path, typeof(T), new Place(path, 0));

    /// <summary>Loads a template ahead of its first use. Faults are left to be reported by that use.</summary>
    public static void Prepare(string path) => ContentException.Ignore(() => Load<SceneObject>(path));

    public static bool Exists(string path) => GameRuntime.Current.Content.Folder.Exists(path);

    /// <summary>The paths of the files in a folder and below it, sorted.</summary>
    public static IEnumerable<string> List(string folder) => GameRuntime.Current.Content.Folder.Paths
        .Where(path => path.StartsWith($"{folder}/", StringComparison.OrdinalIgnoreCase));
}
