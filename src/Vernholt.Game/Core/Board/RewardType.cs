namespace Vernholt.Game;

/// <summary>What a completed pattern can pay.</summary>
public enum RewardType
{
    ExtraTurns_3 = 0,
    ExtraTurns_5 = 1,
    InventoryItem = 2,
}
