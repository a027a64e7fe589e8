namespace Vernholt.Game;

/// <summary>Where the player is in the flow of the game. Pause is not a state: it is the time scale.</summary>
public enum GameState
{
    Undefined = 0,
    LaunchScreen = 1,
    Playing = 2,
    GameOver = 3,
    GameOver_WrapUp = 4,
    Meta = 5,
    PregamePowerupSelect = 6,
}
