namespace Vernholt.Engine;

/// <summary>The calls that the engine makes on a component.</summary>
internal enum Hook
{
    Create,
    Enable,
    Start,
    Frame,
    Animate,
    LateFrame,
    Disable,
    Destroy,
    PointerEnter,
    PointerExit,
    PointerDown,
    PointerUp,
    FocusGained,
    FocusLost,
    Suspended,
    Resumed,
    Quit,
}

/// <summary>The passes of a frame over the components, in order.</summary>
internal enum FramePhase
{
    Frame,
    Animate,
    Late,
}
