namespace Vernholt.Game;

/// <summary>One entry of the reward table.</summary>
public sealed class RewardPossibility
{
    public RewardType type;

    /// <summary>How many cards of it the deck holds.</summary>
    public int frequencyWeight = 1;

    public GamePieceDefinition? itemDefinition;
}
