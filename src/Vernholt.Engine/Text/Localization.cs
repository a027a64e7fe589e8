namespace Vernholt.Engine;

/// <summary>The texts of every <see cref="Texts"/> file in <c>content/text</c>, in the current language.</summary>
public static class Localization
{
    /// <summary>The language changed. Labels follow by themselves.</summary>
    public static event Action? Changed
    {
        add => Current.Changed += value;
        remove => Current.Changed -= value;
    }

    /// <summary>The names of the languages, in the order of <see cref="Engine.Language.All"/>.</summary>
    public static IReadOnlyList<string> Languages { get; } = [.. Engine.Language.All.Select(language => language.Name)];

    /// <summary>The name of the current language. One that the game does not have changes nothing.</summary>
    public static string Language
    {
        get => Current.Language.Name;
        set
        {
            if (value != Language && Engine.Language.All.FirstOrDefault(known => known.Name == value) is { } chosen)
            {
                Current.Language = chosen;
                Current.Changed?.Invoke();
            }
        }
    }

    public static string LanguageCode => Current.Language.Code;

    private static State Current => PerGame<State>.Value;

    private static Dictionary<string, Dictionary<string, string>> Terms => Current.Terms ??= LoadTerms();

    public static bool Has(string? term) => term is not null && Terms.ContainsKey(term);

    /// <summary>A term that has no text stands for itself, so that the player sees something.</summary>
    public static string Translate(string? term) =>
        term is null ? "" : Terms.GetValueOrDefault(term)?.GetValueOrDefault(LanguageCode) ?? term;

    /// <summary>A whole number with the language's own mark between the thousands.</summary>
    public static string Number(long value) => value.ToString("n0", Current.Language.Numbers);

    private static Dictionary<string, Dictionary<string, string>> LoadTerms()
    {
        var terms = new Dictionary<string, Dictionary<string, string>>();
        var folder = GameRuntime.Current.Content.Folder;
        foreach (var path in Content.List("text"))
        {
            if (folder.IsYaml(path, default) && folder.Document(path, default).Tag == nameof(Texts))
            {
                foreach (var (term, texts) in Content.Load<Texts>(path).Terms)
                {
                    terms[term] = texts;
                }
            }
        }

        return terms;
    }

    private sealed class State
    {
        public Dictionary<string, Dictionary<string, string>>? Terms;
        public Language Language = Engine.Language.All[0];
        public Action? Changed;
    }
}
