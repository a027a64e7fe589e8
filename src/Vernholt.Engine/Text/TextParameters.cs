namespace Vernholt.Engine;

/// <summary>The values of the <c>{NAME}</c>s in the translated text of the label on its object.</summary>
public sealed class TextParameters : Component
{
    private readonly Dictionary<string, string> values = [];
    private string? pattern;
    private string filled = "";

    public void Set(string name, string value) => (values[name], pattern) = (value, null);

    public string Fill(string text)
    {
        if (text != pattern)
        {
            filled = pattern = text;
            foreach (var (name, value) in values)
            {
                filled = filled.Replace($"{{{name}}}", value);
            }
        }

        return filled;
    }
}
