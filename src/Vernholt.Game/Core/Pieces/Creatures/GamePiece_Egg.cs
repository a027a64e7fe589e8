namespace Vernholt.Game;

/// <summary>Cracks at the end of the first turn that it sees. What it yields is up to its scripts.</summary>
public sealed class GamePiece_Egg : GamePiece
{
    [Transient]
    public bool IAmACrackedEgg;

    public RewardPossibility[] rewardPossibilities = [];

    public enum RewardType
    {
        Flower3 = 0,
        Flower4 = 1,
        Flower5 = 2,
        Flower6 = 3,
        ExtraTurns = 4,
        COUNT = 5,
        ItemDefinition = 6,
    }

    public override void TurnEnded(HexGrid ownerGrid)
    {
        if (!IAmACrackedEgg)
        {
            DoEggCrack();
        }
    }

    public void DoEggCrack()
    {
        IAmACrackedEgg = true;
        ModelAnimator?.SetBool("eggCrack", true);
    }

    /// <summary>For the animation to call when the shell is open; the egg needs nothing more.</summary>
    public void DoEggCrack_Finish()
    {
    }

    public sealed class RewardPossibility
    {
        public RewardType type;
        public float spawnChance;
        public GamePieceDefinition? itemDefinition;
    }
}
