namespace Vernholt.Engine;

/// <summary>A component, asset or record with rules that its content must keep.</summary>
public interface IChecked
{
    /// <summary>Reports what is wrong. All content is loaded by now, inert; a running game never calls this.</summary>
    void Check(ContentCheck check);
}

/// <summary>The check of one thing that content made, and the way to check all of it.</summary>
public sealed class ContentCheck
{
    private readonly object subject;
    private readonly Place place;
    private readonly List<string> faults = [];
    private Survey survey = null!;

    internal ContentCheck(object subject, SceneObject? owner, Place place) =>
        (this.subject, Owner, this.place) = (subject, owner, place);

    /// <summary>The object in whose component the thing was written; null in an asset of its own.</summary>
    public SceneObject? Owner { get; }

    /// <summary>Everything that the content makes, for rules that span files.</summary>
    public IReadOnlyList<object> Everything => survey.Subjects;

    /// <summary>
    /// Loads every file into the running game, which should be new, and lists the faults by file and line.
    /// </summary>
    public static List<string> FindFaults()
    {
        var faults = new List<string>();
        var survey = new Survey();
        var checks = LoadFiles(survey, faults);
        checks.ForEach(check => survey.Add(check.subject, check.place));
        foreach (var check in checks)
        {
            check.survey = survey;
            Attempt(faults, check.Run);
            faults.AddRange(check.faults);
        }

        return [.. faults.Distinct()];
    }

    /// <summary>Loads every file into the running game, which should be new, and lists all that they make.</summary>
    public static IEnumerable<object> LoadEverything() => LoadFiles(new(), []).Select(check => check.subject);

    /// <summary>
    /// A fault is reported where <paramref name="about"/> was written, else where the checked thing was.
    /// </summary>
    public void Require(bool rule, string fault, object? about = null)
    {
        if (!rule)
        {
            faults.Add($"{survey.Places.GetValueOrDefault(about ?? this, place)}: {fault}");
        }
    }

    /// <summary>
    /// The components of a type in the scene, or else the template, that <see cref="Owner"/> is part of.
    /// </summary>
    public List<T> InScene<T>()
        where T : class
    {
        var root = Owner?.Transform.Root.Owner;
        var roots = root is null ? [] : survey.Scenes.Find(scene => scene.Contains(root)) ?? [root];
        return [.. roots.SelectMany(each => each.GetAllInChildren<T>(includeInactive: true))];
    }

    private static List<ContentCheck> LoadFiles(Survey survey, List<string> faults)
    {
        var library = GameRuntime.Current.Content;
        var checks = library.Checks = [];
        foreach (var path in library.Folder.Paths.Where(path => path != ContentFolder.PalettePath))
        {
            Attempt(faults, () => LoadFile(library, path, survey, faults));
        }

        library.Checks = null;
        return checks;
    }

    private static void LoadFile(ContentLibrary library, string path, Survey survey, List<string> faults)
    {
        var place = new Place(path, 0);
        if (!library.Folder.IsYaml(path, place))
        {
            return;
        }

        var document = library.Folder.Document(path, place);
        if (document.Tag == ContentFolder.SceneTag)
        {
            survey.Scenes.Add(library.BuildScene(path));
            return;
        }

        var entries = document.Tag == ContentFolder.LibraryTag
            ? document.AsMap().Entries.Select(entry => ($"{path}#{entry.Key}", entry.Value))
            : [(path, document)];
        foreach (var (name, node) in entries)
        {
            // What is abstract is checked in everything that extends it.
            if ((node as MapNode)?[NodeExpander.Abstract] is null)
            {
                Attempt(faults, () => library.Load(name, typeof(EngineObject), node.Place));
            }
        }
    }

    private static void Attempt(List<string> faults, Action action)
    {
        try
        {
            action();
        }
        catch (ContentException fault)
        {
            faults.Add(fault.Message);
        }
    }

    private void Run()
    {
        foreach (var member in AuthoredMember.Of(subject.GetType()))
        {
            if (member.Get(subject) is null && member.IsRequired)
            {
                Require(false, $"{subject.GetType().Name} needs '{member.ContentName}'");
            }
        }

        if (faults.Count == 0)
        {
            (subject as IChecked)?.Check(this);
        }
    }

    /// <summary>What all the checks of one pass know.</summary>
    private sealed class Survey
    {
        public List<object> Subjects { get; } = [];

        public Dictionary<object, Place> Places { get; } = new(ReferenceEqualityComparer.Instance);

        /// <summary>The root objects of each scene.</summary>
        public List<List<SceneObject>> Scenes { get; } = [];

        public void Add(object subject, Place place)
        {
            Subjects.Add(subject);
            Places[subject] = place;
        }
    }
}
