namespace Vernholt.Engine;

/// <summary>The values of the <c>{NAME}</c>s in the translated text of the label on its object.</summary>
public sealed class TextParameters : Component
{
    private string? pattern;
    private string filled = "";

    /// <summary>What content gives them to begin with; code uses <see cref="Set"/>.</summary>
    public Dictionary<string, string> Values { get; set; } = [];

    public void Set(string name, string value) => (Values[name], pattern) = (value, null);

    public string Fill(string text)
    {
        if (text != pattern)
        {
            filled = pattern = text;
            foreach (var (name, value) in Values)
            {
                filled = filled.Replace($"{{{name}}}", value);
            }
        }

        return filled;
    }
}
