/*
 * Names the pulse strengths that a game can ask its host for.
 */
namespace Vernholt.Engine;

public enum HapticPulse
{
    Light,
    Heavy,
}
