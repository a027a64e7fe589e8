namespace Vernholt.Game;

/// <summary>What a pattern's cell may insist on.</summary>
public enum PatternRequiredType
{
    Plant2 = 0,
    Plant3 = 1,
    Plant4 = 2,
    Plant5 = 3,
    Plant6 = 4,
    Monolith = 5,
}
