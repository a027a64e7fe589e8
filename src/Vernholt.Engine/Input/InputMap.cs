namespace Vernholt.Engine;

/// <summary>Which keys and sticks stand behind each named action and axis.</summary>
public sealed class InputMap : Asset
{
    public Dictionary<string, InputBinding> Bindings { get; set; } = [];
}

/// <summary>An action is its keys; an axis is its keys, less its negative keys, plus its analog input.</summary>
public sealed class InputBinding
{
    public const string DefaultCategory = "Default";

    /// <summary>Bindings are switched on and off by category; only the default one starts switched on.</summary>
    public string Category { get; set; } = DefaultCategory;

    public Key[] Keys { get; set; } = [];

    public Key[] NegativeKeys { get; set; } = [];

    public Analog Analog { get; set; }
}
