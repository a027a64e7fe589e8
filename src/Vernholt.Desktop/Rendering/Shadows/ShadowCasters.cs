namespace Vernholt.Desktop;

/// <summary>
/// What cast into a map and where it stood, from one gathering to the next, so that a kept map can tell whether it still
/// shows something that has gone.
/// </summary>
internal sealed class ShadowCasters
{
    private const int UsualCasters = 256;

    private Dictionary<int, Bounds> casters = new(UsualCasters);
    private Dictionary<int, Bounds> earlierCasters = new(UsualCasters);

    /// <summary>Of all that have been added since <see cref="Begin"/>.</summary>
    public int Fingerprint { get; private set; }

    /// <summary>Starts gathering again; what was gathered so far becomes the earlier casters.</summary>
    public void Begin()
    {
        (casters, earlierCasters) = (earlierCasters, casters);
        casters.Clear();
        Fingerprint = 0;
    }

    /// <summary>Whether the caster was among the earlier ones, and so is in a map drawn from them.</summary>
    /// <param name="caster">A number for the shape and pose of the caster.</param>
    /// <param name="bounds">Where it stands in the world.</param>
    public bool Add(int caster, Bounds bounds)
    {
        Fingerprint += caster;
        casters[caster] = bounds;
        return earlierCasters.ContainsKey(caster);
    }

    /// <summary>Whether any of the earlier casters has gone, or changed, while it stood where the sun casts into.</summary>
    /// <remarks>One that has only gone out of reach takes its shadow with it as the map slides on.</remarks>
    public bool LostAnyIn(in Frustum sunward)
    {
        foreach (var (caster, bounds) in earlierCasters)
        {
            if (!casters.ContainsKey(caster) && sunward.Touches(bounds))
            {
                return true;
            }
        }

        return false;
    }
}
