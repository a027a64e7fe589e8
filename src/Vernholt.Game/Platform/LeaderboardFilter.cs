namespace Vernholt.Game;

/// <summary>Whose scores to fetch.</summary>
public enum LeaderboardFilter
{
    World = 0,
    Friends = 1,
    Me = 2,
}
