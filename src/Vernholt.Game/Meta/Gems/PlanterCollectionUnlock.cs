/*
 * Restores a gem puzzle from the save: if it was solved, or the save unlocks everything, its
 * tables are marked complete and its target executor is unlocked. Its OnSolving hook lets go of
 * any item still being dragged.
 */
namespace Vernholt.Game;

/// <summary>A gem puzzle. Once every table holds what it wants, it is solved for good and keeps its gems.</summary>
public class PlanterCollectionUnlock : GemCollection
{
    public override void RestoreFromSave()
    {
        if (GetUnlocked() || SaveGame.unlockAll)
        {
            unlocked = true;
            foreach (var table in Tables)
            {
                table.SetChallengeCompleted(animateGems: false);
                RestoreSteps(table);
            }

            if (targetAOLExecutor is null)
            {
                Log.Warning("PlanterCollectionUnlock doesn't point at any targetAOLExecutor", this);
            }

            targetAOLExecutor?.RestoreFromSave(forceUnlock: true);
        }

        // Outside the branch, so it runs for an unsolved puzzle too, and for a solved one after
        // its tables are marked complete.
        LoadGems();
    }

    public void DoCheatSolve()
    {
        foreach (var table in Tables)
        {
            table.DoCheatSolve();
        }
    }

    protected override void OnStart()
    {
        base.OnStart();
        foreach (var _ in planters.Where(static table => !table.IsAlive()))
        {
            Log.Error("PlanterCollectionUnlock has a null planter reference", this);
        }
    }

    protected override void OnSolving() => UI_InventoryDisplay.ForceReleaseDraggedItem();
}
