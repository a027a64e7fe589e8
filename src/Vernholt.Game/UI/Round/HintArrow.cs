namespace Vernholt.Game;

/// <summary>An animated arrow that points something out to the player.</summary>
public sealed class HintArrow : Component
{
    /// <summary>Whether the whole tree that it belongs to is destroyed when its animation ends.</summary>
    public bool scheduledDeath;

    public bool loopy;

    private Transform? parent;

    /// <summary>Called by name when the arrow's animation ends.</summary>
    public void ArrowAnimEnd()
    {
        if (scheduledDeath)
        {
            parent.IfAlive()?.Owner.Destroy();
        }
    }

    protected override void OnStart() => parent = Transform.Root;
}
