namespace Vernholt.Engine;

/// <summary>The templates that an <see cref="ImmediateGui"/> builds with. Each has a name of its own.</summary>
public sealed class GuiSkin : Asset
{
    /// <summary>With a camera of its own, so that it shows whatever becomes of the game's interface.</summary>
    public Canvas Canvas { get; set; } = null!;

    /// <summary>A column that hangs from the top left corner.</summary>
    public Stack Area { get; set; } = null!;

    public Stack Row { get; set; } = null!;

    public ScrollView ScrollView { get; set; } = null!;

    public Label Label { get; set; } = null!;

    /// <summary>With a label below it.</summary>
    public Button Button { get; set; } = null!;
}
