namespace Vernholt.Game;

/// <summary>Marks something to do in the world. It shows only while the player is free to use the arrows.</summary>
public sealed class ExclamationPoint : Component
{
    public Renderer renderer = null!;

    public static void NotifyArrowsInteractive(bool interactive)
    {
        foreach (var marker in GlobalSceneState.GetInstance().m_AllExclamationPoints)
        {
            marker.IfAlive()?.SetInteractive(interactive);
        }
    }

    public void SetInteractive(bool active) => renderer.Enabled = active;

    protected override void OnCreate()
    {
        GlobalSceneState.GetInstance().m_AllExclamationPoints.Add(this);
        SetInteractive(WorldInteraction.CanInteractWithArrows);
    }

    protected override void OnDestroy()
    {
        if (GlobalSceneState.HasInstance())
        {
            GlobalSceneState.GetInstance().m_AllExclamationPoints.Remove(this);
        }
    }
}
