namespace Vernholt.Game;

/// <summary>What the standard collections lack.</summary>
public static class ExtensionMethods
{
    /// <summary>Removes in constant time by moving the last element into the gap; the order is not kept.</summary>
    public static void RemoveSwap<T>(this List<T> list, int index)
    {
        list[index] = list[^1];
        list.RemoveAt(list.Count - 1);
    }
}
