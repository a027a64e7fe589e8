namespace Vernholt.Game;

// The reward deck, and how its rewards reach the player.
public sealed partial class BoardHandler
{
    private RandomizedDeck rewardDeck = new();

    public void ResetRandomRewards(RewardPossibility[]? allRewards)
    {
        roundData.patternDifficulty = 0;
        RefillRewardDeck(allRewards);
    }

    /// <summary>A card is the index of its reward. What is locked now stays out until the next refill.</summary>
    public void RefillRewardDeck(RewardPossibility[]? allRewards)
    {
        rewardDeck = new RandomizedDeck();
        foreach (var (card, reward) in (allRewards ?? []).Index())
        {
            if (RewardIsValid(reward, roundData.patternDifficulty))
            {
                rewardDeck.AddItem(card, reward.frequencyWeight);
            }
        }
    }

    /// <summary>Whether the reward is unlocked; the difficulty plays no part.</summary>
    public bool RewardIsValid(RewardPossibility reward, int currentDifficulty) =>
        UnlockKeyOf(reward) is not { } key || SaveGame.GetInt(key, 0) != 0;

    /// <summary>Draws a card, or <see cref="RandomizedDeck.NoCard"/>, and counts how often each item was won.</summary>
    public int ChooseRandomReward(GameDefinition gameDef)
    {
        var card = rewardDeck.DrawRandomItem();
        if (card != RandomizedDeck.NoCard && UnlockKeyOf(gameDef.rewardPossibilities[card]) is { } key)
        {
            var countKey = key + "_rewardCount";
            SaveGame.SetInt(countKey, SaveGame.GetInt(countKey, 0) + 1, true);
        }

        return card;
    }

    public void SpawnRandomReward(Vector3 position, GameDefinition gameDef)
    {
        if (rewardDeck.IsEmpty())
        {
            RefillRewardDeck(gameDef.rewardPossibilities);
        }

        var card = ChooseRandomReward(gameDef);
        switch (card == RandomizedDeck.NoCard ? null : gameDef.rewardPossibilities[card])
        {
            case { type: RewardType.ExtraTurns_3 }:
                AddBonusTurns(3, position);
                break;
            case { type: RewardType.ExtraTurns_5 }:
                AddBonusTurns(5, position);
                break;
            case { type: RewardType.InventoryItem, itemDefinition: { } item }:
                if (!TryDropPickupOnBoard(item, position, clearUndo: true))
                {
                    UIManager.ShowMessage("msg_noRoomOnBoard", seconds: 3);
                    audioManager.Event_Error();
                }

                break;
        }
    }

    /// <summary>Throws the item onto a random bare tile; false when there is none.</summary>
    public bool TryDropPickupOnBoard(GamePieceDefinition forPieceDefinition, Vector3 spawnLocation, bool clearUndo)
    {
        var tiles = grid.BareTiles();
        if (tiles.Count == 0)
        {
            return false;
        }

        GardenGame.Instance.pickupPrefab.Instantiate()
            .InitAndDropIntoBoard(forPieceDefinition, spawnLocation, SeededRandom.Shared.Pick(tiles), clearUndo);
        return true;
    }

    private static string? UnlockKeyOf(RewardPossibility reward) =>
        reward.itemDefinition?.unlockSaveKey is { Length: > 0 } key ? key : null;
}
