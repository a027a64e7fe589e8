/*
 * Reads the values that need no object of their own. BindSimple picks a reader by the wanted type,
 * and its null sends Bind on to BindRecord, as happens with a colour written as a list. Text that
 * does not fit becomes a ContentException at the node's place.
 */
using System.Globalization;

namespace Vernholt.Engine;

internal sealed partial class ValueBinder
{
    private static object BindNumber(Node node, Type type)
    {
        try
        {
            // The invariant culture reads "1.5" alike on every machine. For an int that text is a
            // FormatException, and "300" for a byte is an OverflowException; both become the fault
            // below.
            return Convert.ChangeType(node.AsText(), type, CultureInfo.InvariantCulture);
        }
        catch (Exception fault) when (fault is FormatException or OverflowException)
        {
            var wanted = type == typeof(bool) ? "true or false" : type == typeof(float) ? "a number" : "a whole number";
            throw node.Fault($"expected {wanted}, not '{node.AsText()}'");
        }
    }

    /// <summary>
    /// TryParse also takes numbers, so text such as "3" is turned away by its first character. The
    /// parse is tested first because it fails on empty text, which has no first character.
    /// </summary>
    private static object BindEnum(Node node, Type type) =>
        Enum.TryParse(type, node.AsText(), ignoreCase: true, out var value) && !char.IsAsciiDigit(node.AsText()[0])
            ? value
            : throw ContentException.Unknown(
                node.Place, $"'{node.AsText()}' is not a {type.Name}", node.AsText(), Enum.GetNames(type));

    /// <summary>One number stands for all the parts.</summary>
    private static float[] BindParts(Node node, int count)
    {
        // A single 2 for a Vector3 becomes 2, 2, 2, while a list must have exactly as many items
        // as there are parts.
        var parts = node is ListNode list ? list.Items : [.. Enumerable.Repeat(node, count)];
        return parts.Length == count
            ? Array.ConvertAll(parts, part => (float)BindNumber(part, typeof(float)))
            : throw node.Fault($"expected {count} numbers, not {parts.Length}");
    }

    /// <summary>
    /// Text, numbers, names of enumerations, vectors, rotations and colours; null for any other type.
    /// </summary>
    private object? BindSimple(Node node, Type type) => type switch
    {
        { IsEnum: true } => BindEnum(node, type),
        { IsPrimitive: true } => BindNumber(node, type),
        _ when type == typeof(string) => node.AsText(),
        _ when type == typeof(Vector2) => new Vector2(BindParts(node, 2)),
        _ when type == typeof(Vector3) => new Vector3(BindParts(node, 3)),
        _ when type == typeof(Vector4) => new Vector4(BindParts(node, 4)),
        _ when type == typeof(Quaternion) => Rotations.Euler(new Vector3(BindParts(node, 3))),
        _ when type == typeof(Color) && node is ScalarNode => BindColor(node),
        _ => null,
    };

    /// <summary>
    /// The text is cut at its first space, so a palette name that has a space in it is never found.
    /// </summary>
    private Color BindColor(Node node)
    {
        var words = node.AsText().Split(' ', 2);
        if (!Color.TryParse(words[0], out var color))
        {
            // The palette is asked only for what Color.TryParse cannot read, so it cannot redefine
            // a colour known there. Its entry is parsed directly and cannot name another entry.
            var palette = library.Folder.Document(ContentFolder.PalettePath, node.Place).AsMap();
            if (!Color.TryParse(palette[words[0]]?.AsText(), out color))
            {
                throw ContentException.Unknown(
                    node.Place, $"'{words[0]}' is not a colour", words[0], palette.Entries.Select(entry => entry.Key));
            }
        }

        // For "red 50%" the pattern drops the percent sign and 50 / 100 gives an alpha of 0.5.
        return words switch
        {
            [_] => color,
            [_, [.. var digits, '%']] when float.TryParse(digits, out var percent) => color.WithAlpha(percent / 100),
            _ => throw node.Fault($"expected an opacity such as 50% after the colour, not '{words[1]}'"),
        };
    }
}
