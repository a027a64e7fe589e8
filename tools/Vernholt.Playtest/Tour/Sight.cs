/*
 * Turns the present state of the game into a short name, which Photographer uses both to remember
 * what it has seen and to name the file. Of asks the menus first and, once loading is done, passes
 * on to InGarden, which tries overlay, spoken line, lesson and game state in turn. The first match
 * wins, so the order of the checks is their precedence. Nothing is stored, so a sight must keep
 * its name while it settles, or Photographer's second look will not match and no picture is taken.
 */
namespace Vernholt.Playtest;

/// <summary>Names what the game is showing, so that each thing worth a picture gets one.</summary>
internal static class Sight
{
    private static bool IsZoomed => MetaWorldCamera.Instance!.ActiveCameraTrigger is not null;

    /// <summary>Null while nothing in particular is on show.</summary>
    public static string? Of(Garden garden)
    {
        if (UIManager.Instance is not { } ui)
        {
            return null;
        }

        // Array.Find returns the first running screen, so a dialog over the options is named as
        // the dialog. Entries that are null fail the pattern and are passed over.
        Component?[] frontToBack =
        [
            ui.screen_Dialog, ui.screen_privacy, ui.screen_patchNotes, ui.screen_Leaderboard, ui.screen_BugReport,
            ui.screen_Options, ui.screen_Paused, ui.screen_launch,
        ];
        if (Array.Find(frontToBack, static screen => screen is { IsRunning: true }) is { } menu)
        {
            return menu.Name;
        }

        return GameLoader.Instance!.FinishedLoading() ? InGarden(garden, ui) : null;
    }

    private static string? InGarden(Garden garden, UIManager ui)
    {
        var place = Garden.Here.Transform.Root.Name;
        if (ui.screen_UnlockOverlay.IsRunning || ui.screen_TextOverlay.IsRunning)
        {
            Component overlay = ui.screen_UnlockOverlay.IsRunning ? ui.screen_UnlockOverlay : ui.screen_TextOverlay;
            var words = overlay.Owner.GetAllInChildren<Label>().Select(static label => label.Text);
            return $"{place}-overlay-{Slug(string.Join(' ', words))}";
        }

        if (ui.CurrentPlayerMessage is { Length: > 0 } line)
        {
            // A line is often still up when the player zooms in, and must not stand in for the zoom's own picture.
            return IsZoomed && garden.WorldIsAtRest ? $"{place}{Stage()}" : $"{place}-line-{Slug(line)}";
        }

        // During a camera blend the lesson is not named yet, and the states below decide instead.
        if (Explorer.Lesson is { } lesson && !MetaWorldCamera.Instance!.IsDoingBlend)
        {
            return $"{place}-lesson-{lesson}";
        }

        // A number in a name gives a new picture when it changes: with no round finished, turn 15
        // gives "round-1", in the next round "round-2".
        return garden.State switch
        {
            GameState.PregamePowerupSelect => $"power-ups-{Garden.OwnedPowerUps.Count}",
            GameState.GameOver when garden.ResultScreen is { IsRunning: true, animSequenceDone: true } => "result",
            GameState.Playing when garden.BoardTakesInput && garden.Round.roundData.turnsTaken == 15 =>
                $"round-{GemLedger.RoundsFinished + 1}",
            GameState.Meta when garden.WorldIsAtRest => $"{place}{Stage()}",
            _ => null,
        };
    }

    /// <summary>
    /// One unlocked puzzle under the place's root is enough for "-solved", so the endings are "",
    /// "-zoom", "-solved" and "-zoom-solved".
    /// </summary>
    private static string Stage()
    {
        var puzzles = Garden.Here.Transform.Root.Owner.GetAllInChildren<PlanterCollectionUnlock>(includeInactive: true);
        var zoom = IsZoomed ? "-zoom" : "";
        return puzzles.Exists(static puzzle => puzzle.GetUnlocked()) ? $"{zoom}-solved" : zoom;
    }

    /// <summary>
    /// "Well done, little one!" becomes "well-done-little-one". Words without a letter or digit are
    /// dropped before the six are counted, and texts that share their first six words share a name.
    /// </summary>
    private static string Slug(string text) => string.Join(
        '-',
        text.ToLowerInvariant().Split(' ', '\n').Select(static word => string.Concat(word.Where(char.IsLetterOrDigit)))
            .Where(static word => word != "")
            .Take(6));
}
