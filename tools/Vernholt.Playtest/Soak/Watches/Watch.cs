using System.Diagnostics.CodeAnalysis;

namespace Vernholt.Playtest;

/// <summary>Looks at a game after every frame, and throws when something that must always hold does not.</summary>
internal abstract class Watch
{
    /// <param name="worldIsUp">False at the title, and until the world has been loaded and restored.</param>
    public abstract void AfterFrame(bool worldIsUp);

    /// <summary>The world has just been restored from the save, with the round that was under way.</summary>
    public virtual void WorldCameUp()
    {
    }

    public virtual void ProcessEnds(bool killed)
    {
    }

    public virtual void SaveWasWiped()
    {
    }

    [DoesNotReturn]
    protected static void Fail(string what) => throw new BrokenInvariantException(what);
}

internal sealed class BrokenInvariantException(string message) : Exception(message);
