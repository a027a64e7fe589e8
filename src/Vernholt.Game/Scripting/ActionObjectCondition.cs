/*
 * Resolves two texts to integers and compares them, which is how scripts decide whether to run.
 * FromContent builds a condition from a line of content, and Evaluate later passes each side
 * through ParseIntValue: first as a literal, then as a variable of the target when type is
 * ObjectVar, then as a save key, and finally as 0. No result is kept, so every evaluation looks
 * the values up again.
 */
using System.Globalization;

namespace Vernholt.Game;

/// <summary>Compares two whole numbers, each written out or the name of a variable. What is absent reads 0.</summary>
public sealed class ActionObjectCondition : IChecked
{
    /// <summary>
    /// Default for the lookup on the target, so that an absent variable differs from one that holds
    /// 0. The value -9999 is thereby reserved.
    /// </summary>
    private const int AbsentFromObject = -9999;
    private const int AbsentFromSave = -99999;

    /// <summary>In the order of <see cref="CompareType"/>.</summary>
    private static readonly string[] Signs = ["<", "<=", "==", ">", ">=", "!="];

    public VariableType type;
    public string value1 = "";
    public CompareType compareType = CompareType.Equals;
    public string value2 = "";

    public enum VariableType
    {
        SaveKey = 0,

        /// <summary>A variable of the script's target; failing that, a save key.</summary>
        ObjectVar = 1,
    }

    /// <summary>
    /// The numbers are indexes into Signs, which FromContent casts back to this type, so the two
    /// must change together.
    /// </summary>
    public enum CompareType
    {
        LessThan = 0,
        LessThanOrEqualTo = 1,
        Equals = 2,
        MoreThan = 3,
        MoreThanOrEqualTo = 4,
        NotEqualTo = 5,
    }

    /// <summary>
    /// Reads "flag", "not flag" or "key &gt;= 2"; "own" before the name reads the target's variables.
    /// </summary>
    public static ActionObjectCondition FromContent(string line)
    {
        var (type, words) = ShortForm.ScopedWords(line);
        // In "key >= 2" the sign has index 4, which gives MoreThanOrEqualTo between "key" and "2".
        // A bare flag becomes flag != 0, so a negative value counts as set too.
        var (left, comparison, right) = words switch
        {
            [var flag] => (flag, CompareType.NotEqualTo, "0"),
            ["not", var flag] => (flag, CompareType.Equals, "0"),
            [var a, var sign, var b] when Signs.Contains(sign) => (a, (CompareType)Array.IndexOf(Signs, sign), b),
            _ => throw new FormatException(
                $"expected 'flag', 'not flag' or a comparison such as 'key >= 2', not '{line}'"),
        };
        return new ActionObjectCondition { type = type, value1 = left, compareType = comparison, value2 = right };
    }

    /// <summary>Always succeeds: a name that nothing answers to reads 0.</summary>
    public static bool ParseIntValue(string text, out int value, VariableType type, ScriptObjectBase? target)
    {
        // A literal wins over a variable of the same name. Digits beyond the range of an int fail
        // here and are looked up as a name.
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }

        value = type == VariableType.ObjectVar && target.IsAlive()
            ? target.GetNamedIntVariable(text, AbsentFromObject)
            : AbsentFromObject;
        // Save keys and dead targets come here too, because both leave AbsentFromObject in value.
        if (value == AbsentFromObject && !TryGetIntFromSave(text, out value))
        {
            value = 0;
        }

        return true;
    }

    public static bool TryGetIntFromSave(string key, out int value)
    {
        value = SaveGame.GetInt(key, AbsentFromSave);
        return value != AbsentFromSave;
    }

    public bool Evaluate(ScriptObjectBase? target)
    {
        _ = ParseIntValue(value1, out var left, type, target);
        _ = ParseIntValue(value2, out var right, type, target);
        return compareType switch
        {
            CompareType.LessThan => left < right,
            CompareType.LessThanOrEqualTo => left <= right,
            CompareType.Equals => left == right,
            CompareType.MoreThan => left > right,
            CompareType.MoreThanOrEqualTo => left >= right,
            CompareType.NotEqualTo => left != right,
            _ => false,
        };
    }

    public bool IsValidCondition() => !string.IsNullOrEmpty(value1) && !string.IsNullOrEmpty(value2);

    public override string ToString() => $"{value1} {compareType} {value2}";

    public void Check(ContentCheck check) => check.Require(IsValidCondition(), "a condition needs both its values");
}
