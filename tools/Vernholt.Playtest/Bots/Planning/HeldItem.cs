namespace Vernholt.Playtest;

/// <summary>What a slot of the round's inventory holds, and the least that using it now has to bring.</summary>
internal readonly record struct HeldItem(MoveKind Kind, int PlantLevel, float WorthKeeping)
{
    public static HeldItem[] AllOf(BoardHandler round)
    {
        var items = Enumerable.Range(0, round.inventory.ItemCount())
            .Select(slot => Of(round.inventory.TryGetItemDefAtIndex(slot)))
            .ToArray();

        // A pickup that found no room is waiting, so the least of the items may as well go.
        var pickupWaits = round.grid.Pieces(HexGrid.PieceFilter.TOP).Exists(static top => top is GamePiece_Pickup);
        var usable = items.Index().Where(static slot => slot.Item.Kind is not (MoveKind.None or MoveKind.Eagle));
        if (pickupWaits && usable.Any())
        {
            var (least, item) = usable.MinBy(static slot => slot.Item.WorthKeeping);
            items[least] = item with { WorthKeeping = 0 };
        }

        return items;
    }

    private static HeldItem Of(GamePieceDefinition? item) => Move.KindOf(item) switch
    {
        MoveKind.Plant => new(MoveKind.Plant, Sketch.LevelOf(item!.spawnPrefab!.mType), 0),
        MoveKind.RainShower => new(MoveKind.RainShower, 0, 20_000),
        MoveKind.Scepter => new(MoveKind.Scepter, 0, 15_000),
        MoveKind.SeedShower => new(MoveKind.SeedShower, 0, 700),
        var kind and (MoveKind.Shovel or MoveKind.PieceMover) => new(kind, 0, 1500),
        var kind => new(kind, 0, 0),
    };
}
