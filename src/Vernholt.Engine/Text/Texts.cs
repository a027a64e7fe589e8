/*
 * Holds the translations of terms; Check compares them with the languages of Language.All and with
 * the other Texts in the content, and reports each mismatch through check.Require.
 */
using System.Text.RegularExpressions;

namespace Vernholt.Engine;

/// <summary>A file of <c>content/text</c>: terms, each with its text by language code.</summary>
[Shared]
public sealed partial class Texts : Asset, IChecked
{
    public Dictionary<string, Dictionary<string, string>> Terms { get; set; } = [];

    public void Check(ContentCheck check)
    {
        var others = check.Everything.OfType<Texts>().Where(other => other != this).ToList();
        var codes = Language.All.Select(language => language.Code).ToList();
        foreach (var (term, texts) in Terms)
        {
            var twin = others.Find(other => other.Terms.ContainsKey(term));
            check.Require(twin is null, $"the term '{term}' is also in '{twin?.Name}'");
            foreach (var code in codes)
            {
                check.Require(texts?.GetValueOrDefault(code) is not null, $"the term '{term}' has no text in '{code}'");
            }

            foreach (var code in texts?.Keys.Except(codes) ?? [])
            {
                check.Require(false, $"in the term '{term}', '{code}' is no language (a comma needs quotes)");
            }

            // Null texts make the count null, which is not above 1, so they pass here; the loop
            // over the codes has already reported them.
            check.Require(
                texts?.Values.Select(ParametersOf).Distinct().Count() is not > 1,
                $"the texts of the term '{term}' differ in their parameters");
        }
    }

    /// <summary>
    /// Sorts the placeholders and drops repeats, so neither order nor number matters: "{b} {a} {a}"
    /// and "{a} {b}" both give "{a}{b}".
    /// </summary>
    private static string ParametersOf(string? text) =>
        string.Concat(Parameter().Matches(text ?? "").Select(match => match.Value).Distinct().Order());

    [GeneratedRegex(@"\{\w+\}")]
    private static partial Regex Parameter();
}
