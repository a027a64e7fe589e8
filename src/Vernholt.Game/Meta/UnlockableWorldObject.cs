namespace Vernholt.Game;

/// <summary>Something in the world that stays unlocked once it is.</summary>
public class UnlockableWorldObject : Component
{
    public bool unlocked;

    public virtual string SaveKey() => Owner.SceneName + GetType().Name + Name;

    public void SetUnlocked()
    {
        TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.UP, Name);
        SaveGame.SetInt(SaveKey(), 1, true);
    }

    public bool GetUnlocked() => SaveGame.GetInt(SaveKey(), 0) == 1;

    /// <summary>Called after the scene has loaded, before the executors restore themselves.</summary>
    public virtual void RestoreFromSave()
    {
    }
}
