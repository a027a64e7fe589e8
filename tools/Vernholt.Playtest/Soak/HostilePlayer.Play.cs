/*
 * Chooses a sensible next act from what the game offers at the moment. PlayOn first lets go of a
 * held mouse button, then hands over by situation: a bot plays the board, Wander moves between
 * places in the world, and WorkAtTheTable fills the slots of a puzzle. Wander and the table share
 * CanFinish, so the player is drawn to puzzles that it holds the gems for and stays at them. Each
 * turn is one small act, and the next starts afresh from the game's state, with only
 * cameraFrom-like memory kept in cameFrom.
 */
namespace Vernholt.Playtest;

// What the player does when it means to get on with the game.
internal sealed partial class HostilePlayer
{
    /// <summary>Rounds take so long that a player who starts them would hardly see the far places.</summary>
    private readonly bool isExplorer = random.Range(0, 2) == 0;

    /// <summary>
    /// The place left by the last journey, so that Wander prefers a way that does not lead straight
    /// back.
    /// </summary>
    private NavNode? cameFrom;

    private void PlayOn()
    {
        // A wild act may have left the button down, and a click or drag should not begin in the
        // middle of another.
        if (Input.IsHeld(Key.MouseLeft))
        {
            Do("lets go", garden.Release);
            return;
        }

        switch (garden.Situation)
        {
            case Situation.Title:
                Do("looks for Play", () => ClickOr("Play", ClickAnyControl));
                break;
            // Half of the turns in a pause resume it; the rest fall through to the next case,
            // which clicks whatever is there.
            case Situation.Paused when Chance(0.5f):
                Do("resumes", () => garden.Tap(Key.Escape));
                break;
            case Situation.Paused or Situation.Overlay:
                Do("looks at the screen", () => garden.Step(random.Range(1, 20)));
                ClickAnyControl();
                break;
            case Situation.ChoosingPowerUps:
                Do("chooses power-ups", ChoosePowerUp);
                break;
            case Situation.Board:
                Do("plays", PlayOnTheBoard);
                break;
            case Situation.World:
                Do("looks around", Wander);
                break;
            case Situation.Zoomed:
                Do("works at a table", WorkAtTheTable);
                break;
            default:
                Do("waits", () => garden.Step(random.Range(1, 8)));
                break;
        }
    }

    private void ClickOr(string name, Action otherwise)
    {
        if (UsableControls().Find(control => control.Name == name) is { } found)
        {
            garden.Click(HeadlessGame.PointOf(found.Owner));
        }
        else
        {
            otherwise();
        }
    }

    private void ChoosePowerUp()
    {
        // One turn in five tries to start the round, so about four drags come before it. The slots
        // are picked blindly, and may hold nothing.
        if (Chance(0.2f))
        {
            ClickOr("Play", () => garden.Step());
            return;
        }

        garden.Drag(
            Garden.PointOf(garden.Stock, random.Range(0, garden.Stock.uiItemSlots.Count)),
            Garden.PointOf(garden.Basket, random.Range(0, garden.Basket.uiItemSlots.Count)));
    }

    private void PlayOnTheBoard()
    {
        // When the bot reports no act, a frame must still pass, or the game would stand still.
        if (!bot.Act(garden))
        {
            garden.Step();
        }
    }

    private void Wander()
    {
        var here = MetaWorldCamera.Instance!.targetNode!;
        var ways = PointsInTheWorld<MetaArrow>().FindAll(way => way.Thing.Transform.IsChildOf(here.Transform));
        // Null when no arrow leads back, and then every way counts as onward.
        var wayBack = Array.Find(here.connections, connection => connection.targetNode == cameFrom)?.arrowObject;
        var tables = PointsInTheWorld<CameraOverrideTrigger>();
        var hasWorkHere = tables.Exists(table => table.Thing.mPlanters is { } puzzle && CanFinish(puzzle));
        // The cases are tried in order, and a failed condition passes the roll on. With work here,
        // 0 to 6 zoom. Without it, 0 zooms if a table is in view, 1 and 2 start a round or poke
        // about, 3 clicks a control, and 4 to 9 travel.
        switch (random.Range(0, 10))
        {
            case < 7 when hasWorkHere:
            case 0 when tables.Count > 0:
                Do("zooms", () => garden.Click(random.Pick(tables).Point));
                break;
            case < 3 when (!isExplorer || ways.Count == 0) && PointsInTheWorld<PlayButton>() is [var button]:
                Do("starts a round", () => garden.Click(button.Point));
                break;
            case < 3 when PointsInTheWorld<Collider>() is [_, ..] things:
                Do("pokes about", () => garden.Click(random.Pick(things).Point));
                break;
            case 3:
                ClickAnyControl();
                break;
            case > 3 when ways.Count > 0:
                var onward = ways.FindAll(way => way.Thing != wayBack);
                Do("travels", () => garden.Click(random.Pick(onward.Count > 0 ? onward : ways).Point));
                cameFrom = here;
                break;
            default:
                garden.Step();
                break;
        }
    }

    private void WorkAtTheTable()
    {
        // Leaves at once when no puzzle is in view, else on 2 turns in 100 if it can be finished
        // and 25 if not.
        if (MetaWorldCamera.Instance!.ActiveCameraTrigger?.mPlanters is not { } puzzle
            || Chance(CanFinish(puzzle) ? 0.02f : 0.25f))
        {
            Do("steps back", () => ClickOr("Back", () => garden.Step()));
            return;
        }

        var wrong = WrongSlots(puzzle);
        // One turn in five spoils the work on purpose, and a finished puzzle gets nothing else.
        if (wrong.Count == 0 || Chance(0.2f))
        {
            var table = random.Pick([.. puzzle.Tables]);
            var slot = Garden.PointOf(table, random.Range(0, table.childSlots.Count));
            Do("moves any gem", () => garden.Drag(AnyPoint(), slot));
            return;
        }

        var (next, index, wanted) = random.Pick(wrong);
        // A slot with the wrong gem is emptied first; the right one can follow on a later turn.
        if (next.childPieces[index] is not null)
        {
            Do("takes a gem back", () => garden.Drag(Garden.PointOf(next, index), AnyPoint()));
        }
        else if (garden.Tray.inventoryUI.inventoryItems.Find(icon => icon?.itemDefinition.spawnPrefab!.mType == wanted)
            is { } icon)
        {
            Do("lays a gem", () => garden.Drag(HeadlessGame.PointOf(icon.Owner), Garden.PointOf(next, index)));
        }

        garden.Step();
    }

    /// <summary>
    /// Gems are counted by kind: three slots that want one kind need three of it held. Slots that
    /// should be empty need none, so a puzzle that only wants gems removed can be finished, while
    /// one with nothing wrong gives false.
    /// </summary>
    private bool CanFinish(PlanterCollectionUnlock puzzle) =>
        WrongSlots(puzzle) is [_, ..] wrong
        && wrong.Where(static slot => slot.Wanted != PieceType.Empty)
            .CountBy(static slot => slot.Wanted)
            .All(need => garden.Held((GemSlot)need.Key) >= need.Value);

    /// <summary>
    /// A slot without a piece counts as Empty, so it is wrong only if a gem is wanted there.
    /// Finished tables and slots that want Meta_Dirt are left out.
    /// </summary>
    private static List<(GamePiece_Planter Table, int Slot, PieceType Wanted)> WrongSlots(
        PlanterCollectionUnlock puzzle) =>
    [
        .. from table in puzzle.Tables
           where !table.completedChallenge
           from slot in Enumerable.Range(0, table.childSlots.Count)
           let wanted = puzzle is PCTriGridUnlock mosaic
               ? Garden.ShownFor(mosaic, table.childSlots[slot])
               : table.desiredPieceTypes[slot]
           where wanted != PieceType.Meta_Dirt && wanted != (table.childPieces[slot]?.mType ?? PieceType.Empty)
           select (table, slot, wanted),
    ];
}
