namespace Vernholt.Engine;

/// <summary>Inputs that have a value. Up and right are positive.</summary>
public enum Analog
{
    None,

    // Sticks (-1 to 1) and triggers (0 to 1) keep their value until it changes.
    LeftStickX,
    LeftStickY,
    RightStickX,
    RightStickY,
    LeftTrigger,
    RightTrigger,

    // These say how far something moved in this frame, in pixels and notches.
    PointerX,
    PointerY,
    Wheel,
}
