namespace Vernholt.Engine;

/// <summary>When a key that is held down acts again.</summary>
internal struct KeyRepeat
{
    private const float FirstWait = 0.4f;

    private float due;

    public void Begin() => due = Clock.RealNow + FirstWait;

    public bool IsDue(float interval = 0.035f)
    {
        if (Clock.RealNow < due)
        {
            return false;
        }

        due = Clock.RealNow + interval;
        return true;
    }
}
