namespace Vernholt.Engine;

/// <summary>A line of a content file.</summary>
public readonly record struct Place(string File, int Line)
{
    public override string ToString() => Line > 0 ? $"{File}:{Line}" : File;
}

/// <summary>A fault in the content. Its message begins with the file and line.</summary>
public sealed class ContentException(Place place, string fault) : Exception($"{place}: {fault}")
{
    /// <summary>For a name that is not known, with the known name that it most looks like.</summary>
    internal static ContentException Unknown(Place place, string fault, string name, IEnumerable<string> known)
    {
        var nearest = known.MinBy(candidate => EditDistance(name, candidate));
        var close = nearest is not null && EditDistance(name, nearest) <= 1 + (name.Length / 4);
        return new ContentException(place, close ? $"{fault}; did you mean '{nearest}'?" : fault);
    }

    /// <summary>For work done ahead, whose faults are reported when it is done in earnest.</summary>
    internal static void Ignore(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException)
        {
        }
    }

    private static int EditDistance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var i = 1; i < row.Length; i++)
            {
                var replaced = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[i - 1]) ? 0 : 1);
                (diagonal, row[i]) = (row[i], Math.Min(replaced, Math.Min(row[i], row[i - 1]) + 1));
            }
        }

        return row[^1];
    }
}
