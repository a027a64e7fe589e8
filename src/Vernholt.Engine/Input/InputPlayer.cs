/*
 * Answers for named actions and axes by finding their binding and asking Input about its keys.
 * Every query passes through Find, which yields nothing while the category is off or a text field
 * is in use, so the answer is then false or 0. A name that the map lacks throws.
 */
namespace Vernholt.Engine;

/// <summary>The player's named actions and axes, as <c>content/input.yaml</c> binds them.</summary>
public sealed class InputPlayer
{
    private readonly InputMap map = Content.Load<InputMap>("input");
    private readonly HashSet<string> categories = [InputBinding.DefaultCategory];

    public static InputPlayer First => PerGame<InputPlayer>.Value;

    public void SetCategoryEnabled(string category, bool enabled) =>
        _ = enabled ? categories.Add(category) : categories.Remove(category);

    public bool IsHeld(string action) => Any(Find(action)?.Keys, Input.IsHeld);

    public bool WasPressed(string action) => Any(Find(action)?.Keys, Input.WasPressed);

    public bool WasReleased(string action) => Any(Find(action)?.Keys, Input.WasReleased);

    /// <summary>
    /// Several held keys count once, and opposite keys cancel out. The sum is not clamped: a stick
    /// at 0.5 with a positive key held gives 1.5.
    /// </summary>
    public float Axis(string axis) => Find(axis) is { } binding
        ? Input.Value(binding.Analog)
            + (Any(binding.Keys, Input.IsHeld) ? 1 : 0) - (Any(binding.NegativeKeys, Input.IsHeld) ? 1 : 0)
        : 0;

    private static bool Any(Key[]? keys, Predicate<Key> test) => keys is not null && Array.Exists(keys, test);

    // What is typed into a text field is not meant for the game.
    private InputBinding? Find(string name) =>
        map.Bindings[name] is var binding && categories.Contains(binding.Category) && !WidgetInput.IsTyping
            ? binding
            : null;
}
