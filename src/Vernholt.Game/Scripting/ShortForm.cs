namespace Vernholt.Game;

/// <summary>Reads the one-line forms of actions and conditions.</summary>
internal static class ShortForm
{
    public static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// The words of a line about a variable, without the "own" that makes it one of the script's target.
    /// </summary>
    public static (ActionObjectCondition.VariableType Type, string[] Words) ScopedWords(string line) =>
        Words(line) is var words && words.Contains("own")
            ? (ActionObjectCondition.VariableType.ObjectVar, Array.FindAll(words, word => word != "own"))
            : (ActionObjectCondition.VariableType.SaveKey, words);

    /// <summary>"door open", or just "open" for the script's own target.</summary>
    public static (string Target, string Word) TargetAndWord(string line, string what) => Words(line) switch
    {
        [var word] => ("", word),
        [var target, var word] => (target, word),
        _ => throw new FormatException($"expected {what}, with or without a target before it, not '{line}'"),
    };
}
