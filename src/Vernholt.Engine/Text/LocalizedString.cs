namespace Vernholt.Engine;

/// <summary>A term that is translated whenever it is read. Content writes the bare term.</summary>
public readonly record struct LocalizedString : IChecked
{
    private readonly string? term;

    public LocalizedString(string? term) => this.term = string.IsNullOrEmpty(term) ? null : term;

    public string Term => term ?? "";

    public bool IsEmpty => term is null;

    /// <summary>In the current language; empty when there is no term.</summary>
    public string Text => Localization.Translate(term);

    public static implicit operator LocalizedString(string? term) => new(term);

    public static LocalizedString FromContent(string term) => new(term);

    public void Check(ContentCheck check) =>
        check.Require(IsEmpty || Localization.Has(term), $"no file of content/text has the term '{term}'");

    public override string ToString() => Text;
}
