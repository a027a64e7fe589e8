using System.Collections.Concurrent;
using System.Reflection;

namespace Vernholt.Engine;

/// <summary>
/// The content files, and what can be made of them once for all the games of a process: parsed text and shared assets.
/// A path names a file from the folder's root, in any case and without its extension; "file#entry" names an entry of a
/// file tagged <c>!Library</c>.
/// </summary>
public sealed class ContentFolder
{
    internal const string LibraryTag = "Library";
    internal const string SceneTag = "Scene";
    internal const string PalettePath = "palette";

    private readonly Assembly[] assemblies;
    private readonly Dictionary<string, string> rootOfFile = [];
    private readonly SortedDictionary<string, string> files = new(StringComparer.OrdinalIgnoreCase);
    private readonly ConcurrentDictionary<string, Node> documents = new();
    private readonly Lazy<ILookup<string, Type>> types;

    /// <param name="root">The folder.</param>
    /// <param name="assemblies">Where, besides the engine, the types that content names are.</param>
    public ContentFolder(string root, params Assembly[] assemblies)
    {
        this.assemblies = assemblies;
        foreach (var path in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            var file = Path.GetRelativePath(root, path).Replace('\\', '/');
            if (!files.TryAdd(Path.ChangeExtension(file, null), file))
            {
                throw new ContentException(new Place(file, 0), "another file has this name with another extension");
            }

            rootOfFile[file] = root;
        }

        types = new(() => assemblies.Append(typeof(ContentFolder).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetExportedTypes())
            .Where(type => !type.IsAbstract)
            .ToLookup(type => type.Name));
        Expander = new NodeExpander(this);
    }

    /// <summary>The paths of all files, sorted.</summary>
    public IEnumerable<string> Paths => files.Keys;

    internal NodeExpander Expander { get; }

    /// <summary>Shared assets by the node or the file that they were made from.</summary>
    internal ConcurrentDictionary<object, Asset> SharedAssets { get; } = new();

    /// <summary>This content with the files of another folder added, each in place of any that has its path.</summary>
    public ContentFolder With(string root, params Assembly[] moreAssemblies)
    {
        var combined = new ContentFolder(root, [.. assemblies, .. moreAssemblies]);
        foreach (var (path, file) in files)
        {
            if (combined.files.TryAdd(path, file))
            {
                combined.rootOfFile[file] = rootOfFile[file];
            }
        }

        return combined;
    }

    public bool Exists(string path) => path.Split('#', 2) is var parts && files.ContainsKey(parts[0])
        && (parts.Length == 1
        || (IsYaml(parts[0], default) && Document(parts[0], default).AsMap()[parts[1]] is not null));

    /// <summary>
    /// Parses a file ahead of its first use, on any thread. Faults are left to be reported by that use.
    /// </summary>
    public void Preload(string path) =>
        ContentException.Ignore(() => _ = IsYaml(path, default) ? Document(path, default) : null);

    /// <summary>
    /// An asset that is a file of its own, such as a sound or a shader, on any thread and without a game: every game of
    /// the process is given the same one.
    /// </summary>
    /// <exception cref="ContentException">There is no such file, or it is not of that kind.</exception>
    public T LoadFile<T>(string path)
        where T : Asset => LoadFile(path, typeof(T), new Place(path, 0)) as T
        ?? throw new ContentException(new Place(path, 0), $"'{path}' is not a {typeof(T).Name}");

    internal Asset LoadFile(string path, Type wanted, Place from) => SharedAssets.GetOrAdd(FullPath(path, from), file =>
    {
        var read = wanted.GetMethod("FromFile", [typeof(string)])
            ?? throw new ContentException(from, $"a {wanted.Name} cannot be read from '{path}'");
        var asset = (Asset)read.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [file], null)!;
        asset.Name = NameOf(path, from);
        return asset;
    });

    internal bool IsYaml(string path, Place from) => FileOf(path, from).EndsWith(".yaml", StringComparison.Ordinal);

    internal string FullPath(string path, Place from) => Locate(FileOf(path, from));

    /// <summary>The last part of a path as its file or entry spells it.</summary>
    internal string NameOf(string path, Place from) =>
        path.Split('#', 2) is [_, var entry] ? entry : Path.GetFileNameWithoutExtension(FileOf(path, from));

    /// <summary>
    /// What a path names. <paramref name="from"/> is where it was asked for, which an error points at.
    /// </summary>
    internal Node Find(string path, Place from)
    {
        var document = Document(path, from);
        if (path.Split('#', 2) is not [var file, var entry])
        {
            return document.Tag != LibraryTag
                ? document
                : throw new ContentException(from, $"'{path}' is a library: name an entry, as in '{path}#entry'");
        }

        var library = document.AsMap();
        return library[entry] ?? throw ContentException.Unknown(
            from, $"'{file}' has no entry '{entry}'", entry, library.Entries.Select(known => known.Key));
    }

    internal Node Document(string path, Place from) => documents.GetOrAdd(FileOf(path, from), file =>
    {
        using var text = File.OpenText(Locate(file));
        return new YamlReader($"content/{file}", text).Read();
    });

    internal Type TypeNamed(string name, Type kind, Place place) =>
        types.Value[name].FirstOrDefault(kind.IsAssignableFrom) ?? throw ContentException.Unknown(
            place,
            $"there is no {kind.Name} type called '{name}'",
            name,
            types.Value.SelectMany(group => group).Where(kind.IsAssignableFrom).Select(type => type.Name));

    private string Locate(string file) => Path.Join(rootOfFile[file], file);

    private string FileOf(string path, Place from) => files.GetValueOrDefault(path.Split('#', 2)[0])
        ?? throw ContentException.Unknown(from, $"there is no content file '{path}'", path, files.Keys);
}
