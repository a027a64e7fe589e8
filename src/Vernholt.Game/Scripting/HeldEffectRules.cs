/*
 * Checks content for starts and ends that pair up by id. Both searches cover all the content, so
 * the two halves may stand in different scripts.
 */
namespace Vernholt.Game;

/// <summary>
/// The rules for camera, mood and post-processing overrides that last until another action ends them.
/// </summary>
internal static class HeldEffectRules
{
    public static void RequireEnd<TEnd>(
        this ContentCheck check, ActionObject start, string? id, Func<TEnd, string> idOf)
    {
        check.Require(
            start.runAsyncronously, "this lasts until it is ended, so the list would hang: set runAsyncronously");
        // A null or empty id fails outright; a start called "fog" passes only when idOf gives
        // "fog" for some TEnd.
        check.Require(
            !string.IsNullOrEmpty(id) && check.Everything.OfType<TEnd>().Any(end => idOf(end) == id),
            $"this lasts until it is ended, but no {typeof(TEnd).Name} ends '{id}'");
    }

    public static void RequireStart<TStart>(this ContentCheck check, string id, Func<TStart, string?> idOf) =>
        check.Require(
            check.Everything.OfType<TStart>().Any(start => idOf(start) == id),
            $"no {typeof(TStart).Name} is called '{id}'");
}
