namespace Vernholt.Engine;

/// <summary>A component that belongs beside a <see cref="Engine.Widget"/>.</summary>
public abstract class WidgetPart : Component, IChecked
{
    public Widget Widget =>
        field ??= Get<Widget>() ?? throw new InvalidOperationException($"{Owner.Path} has no Widget.");

    /// <summary>Whether the pointer stops at its widget.</summary>
    internal virtual bool CatchesPointer => false;

    public virtual void Check(ContentCheck check) =>
        check.Require(Get<Widget>() is not null, $"a {GetType().Name} needs a Widget beside it");

    /// <summary>Changes how its widget and all below it are shown in this frame.</summary>
    internal virtual void Restyle(ref WidgetLook look)
    {
    }

    /// <summary>Through the canvas, so that the sound outlasts a screen that closes.</summary>
    private protected void Play(AudioClip? sound) => Owner.GetInParents<Canvas>()?.Speaker?.PlayOneShot(sound);
}
