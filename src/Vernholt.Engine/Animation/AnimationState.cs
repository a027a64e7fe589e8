namespace Vernholt.Engine;

/// <summary>One animation. When it neither loops nor has a next state, it holds its last pose.</summary>
public sealed class AnimationState
{
    /// <summary>In seconds; when left out, the time of its last key.</summary>
    public float Length
    {
        // Not a nullable, which the games that share this state could see half written.
        get => field >= 0 ? field : field = Tracks.Values.Select(track => track.LastKeyTime).DefaultIfEmpty().Max();
        set;
    } = -1;

    public bool Loop { get; set; }

    /// <summary>The state to go on to at the end.</summary>
    public string? Next { get; set; }

    /// <summary>The seconds over which the pose that it finds fades into it.</summary>
    public float Blend { get; set; } = 0.12f;

    /// <summary>By the name of an object below the animator, a path to one, or "self".</summary>
    public Dictionary<string, AnimationTrack> Tracks { get; set; } = [];

    public AnimationTransition[] Transitions { get; set; } = [];
}

/// <summary>A way into a state, taken when all that it asks for holds.</summary>
public sealed class AnimationTransition
{
    public string To { get; set; } = null!;

    /// <summary>A trigger that must be set; taking the transition uses it up.</summary>
    public string? Trigger { get; set; }

    /// <summary>A bool that must be true, or a number that must be above 0.</summary>
    public string? When { get; set; }

    public string? Unless { get; set; }
}
