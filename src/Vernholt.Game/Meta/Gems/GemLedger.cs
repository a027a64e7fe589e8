namespace Vernholt.Game;

/// <summary>
/// The gems that a round has earned and the result screen has yet to hand over. They are written down in the same save
/// that ends the round, and each moves to the inventory within one step, so no quit or crash loses or doubles one.
/// </summary>
public static class GemLedger
{
    private const string OwedPrefix = "owed_";
    private const string MeterKey = "redEnergy";
    private const string RoundsKey = "numRoundsFinished";

    /// <summary>The meter's fill is saved in this many parts.</summary>
    private const float MeterParts = 1_000_000;

    public static int RoundsFinished => SaveGame.GetInt(RoundsKey, 0);

    private static Inventory Gems => GardenGame.Instance.metaInventory;

    public static int Owed(GamePieceDefinition gem) => SaveGame.GetInt(OwedPrefix + gem.Name, 0);

    /// <summary>Writes down all that a round pays, and where it leaves the meter.</summary>
    public static void Bank(BoardHandler round)
    {
        var meter = new GemMeter(Gems.redEnergy, round.gameDef.pointsPerGem);
        foreach (var row in RoundTally.Of(round))
        {
            row.Gems.ForEach(static gem => Owe(gem, 1));
            meter.Add(row.Points);
            while (meter.TryTakeGem())
            {
                Owe(round.gameDef.rewardItem, 1);
            }
        }

        SaveGame.SetInt(MeterKey, (int)MathF.Round(meter.Fill * MeterParts), true);
        SaveGame.SetInt(RoundsKey, RoundsFinished + 1, true);
    }

    /// <summary>Hands over one gem, if it is owed. It flies from a point of the interface other than zero.</summary>
    public static bool Pay(GamePieceDefinition? gem, Vector3 from)
    {
        if (gem is null || Owed(gem) <= 0)
        {
            return false;
        }

        Owe(gem, -1);
        if (from != Vector3.Zero)
        {
            UIManager.Instance?.ActivateMetaInventoryScreen();
        }

        Gems.TryAddItem(gem, from, hudSpacePosition: true, -1, startDrag: false);
        return true;
    }

    /// <summary>Hands over everything that is still owed, without a show.</summary>
    public static void Settle()
    {
        Gems.redEnergy = SaveGame.GetInt(MeterKey, 0) / MeterParts;
        foreach (var gem in GardenGame.Instance.allMetaInventoryItemPossibilities)
        {
            for (var left = Owed(gem); left > 0; left--)
            {
                Pay(gem, Vector3.Zero);
            }
        }
    }

    private static void Owe(GamePieceDefinition? gem, int more)
    {
        if (gem is not null)
        {
            SaveGame.SetInt(OwedPrefix + gem.Name, Owed(gem) + more, true);
        }
    }
}
