/*
 * Supplies the ready-made tweens, all of which come down to Of. Of wraps a getter, a setter and a
 * blend function in the begin callback that Advance invokes once, on the tween's first turn, and
 * then feeds with eased progress. The target given here is also what StopAll matches and whose
 * destruction ends the tween.
 */
namespace Vernholt.Engine;

public sealed partial class Tween
{
    /// <summary>Any value of <paramref name="target"/>, given how to read, write and blend it.</summary>
    public static Tween Of<T>(
        EngineObject target, Func<T> get, Action<T> set, T to, float seconds, Func<T, T, float, T> blend) =>
        new(target, seconds, () =>
        {
            // Read when the turn comes, not when the tween is made, so a move that follows another
            // in a sequence starts where that one ended.
            var from = get();
            return t => set(blend(from, to, t));
        });

    /// <summary>
    /// The blend does not clamp: with OutBack, halfway from 0 to 10 gives 10.875 before it settles
    /// on 10.
    /// </summary>
    public static Tween Number(EngineObject target, Func<float> get, Action<float> set, float to, float seconds) =>
        Of(target, get, set, to, seconds, float.Lerp);

    public static Tween Move(Transform target, Vector3 to, float seconds) =>
        Of(target, () => target.Position, value => target.Position = value, to, seconds, Vector3.Lerp);

    /// <summary>Moves one world coordinate (0 is x, 1 is y, 2 is z) and leaves the others free.</summary>
    public static Tween MoveAxis(Transform target, int axis, float to, float seconds) => Number(
        target,
        () => target.Position[axis],
        value => target.Position = target.Position.WithElement(axis, value),
        to,
        seconds);

    /// <summary>
    /// Slerp takes the shorter way round, so this cannot make a whole turn.
    /// </summary>
    public static Tween Rotate(Transform target, Quaternion to, float seconds) =>
        Of(target, () => target.Rotation, value => target.Rotation = value, to, seconds, Quaternion.Slerp);

    /// <summary>
    /// Works on the local scale, so a parent's scale still multiplies the result.
    /// </summary>
    public static Tween Scale(Transform target, Vector3 to, float seconds) =>
        Of(target, () => target.LocalScale, value => target.LocalScale = value, to, seconds, Vector3.Lerp);

    public static Tween Fade<T>(T target, float to, float seconds)
        where T : EngineObject, IHasAlpha =>
            Number(target, () => target.Alpha, value => target.Alpha = value, to, seconds);

    public static Tween Tint(Material target, string input, Color to, float seconds) =>
        Of(target, () => target.GetColor(input), value => target.Set(input, value), to, seconds, Color.Lerp);

    public static Tween Volume(AudioSource target, float to, float seconds) =>
        Number(target, () => target.Volume, value => target.Volume = value, to, seconds);
}
