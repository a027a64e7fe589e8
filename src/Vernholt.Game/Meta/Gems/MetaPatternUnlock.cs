namespace Vernholt.Game;

/// <summary>A gem puzzle whose gems can be taken back once the scene has been loaded again.</summary>
public sealed class MetaPatternUnlock : GemCollection
{
    public override void RestoreFromSave()
    {
        if (GetUnlocked())
        {
            unlocked = true;
            foreach (var table in Tables)
            {
                RestoreSteps(table);
            }

            targetAOLExecutor?.RestoreFromSave(forceUnlock: true);
        }

        LoadGems();
    }
}
