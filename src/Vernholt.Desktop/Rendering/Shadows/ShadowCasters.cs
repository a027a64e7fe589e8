namespace Vernholt.Desktop;

/// <summary>
/// What cast into a map and where it stood, from one gathering to the next, so that a kept map can tell whether it still
/// shows something that has gone, and which casters have stood still for a while.
/// </summary>
internal sealed class ShadowCasters
{
    private const int UsualCasters = 256;

    private Dictionary<int, (Bounds Bounds, int Age)> casters = new(UsualCasters);
    private Dictionary<int, (Bounds Bounds, int Age)> earlierCasters = new(UsualCasters);

    /// <summary>Of all that have been added since <see cref="Begin"/>.</summary>
    public int Fingerprint { get; private set; }

    /// <summary>Starts gathering again; what was gathered so far becomes the earlier casters.</summary>
    public void Begin()
    {
        (casters, earlierCasters) = (earlierCasters, casters);
        casters.Clear();
        Fingerprint = 0;
    }

    /// <summary>
    /// For how many gatherings before this one the caster has stood as it does: 0 if it is new, and else it is in a
    /// map drawn from the earlier casters.
    /// </summary>
    /// <param name="caster">A number for the shape and pose of the caster.</param>
    /// <param name="bounds">Where it stands in the world.</param>
    public int Add(int caster, Bounds bounds)
    {
        Fingerprint += caster;
        var age = earlierCasters.TryGetValue(caster, out var earlier) ? Math.Min(earlier.Age + 1, int.MaxValue - 1) : 0;
        casters[caster] = (bounds, age);
        return age;
    }

    /// <summary>Whether any of the earlier casters has gone, or changed, while it stood where the sun casts into.</summary>
    /// <remarks>One that has only gone out of reach takes its shadow with it as the map slides on.</remarks>
    public bool LostAnyIn(in Frustum sunward)
    {
        foreach (var (caster, (bounds, _)) in earlierCasters)
        {
            if (!casters.ContainsKey(caster) && sunward.Touches(bounds))
            {
                return true;
            }
        }

        return false;
    }
}
