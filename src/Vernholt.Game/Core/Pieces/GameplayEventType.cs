namespace Vernholt.Game;

/// <summary>What can happen to a piece, and so what its scripts can be linked to.</summary>
public enum GameplayEventType
{
    GameStarted = 0,
    Spawned = 1,
    PlayerActionExecuted = 2,
    GrowStarted = 3,
    TurnFinished = 4,
    GameOver = 5,
    GameRoundFinished = 6,
    EagleIncoming = 7,
    Destroyed = 8,
    CustomEventName = 9,
    ManuallyTriggered = 10,
    OnMouseEnter = 11,
    OnMouseExit = 12,
    OnMouseClick = 13,
    CombineMonoliths = 14,
    FlyAway = 15,
    grieferCollide = 16,
    postPlayerActionResolve = 17,
}
