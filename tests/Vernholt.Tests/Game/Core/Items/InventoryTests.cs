/*
 * Checks which slot an added item lands in, and that the stock of power-ups survives a restart.
 * TryAddItem returns the slot number, or -1 when nothing fits, and removing an item leaves the
 * other slots where they are.
 */
namespace Vernholt.Tests;

public class InventoryTests
{
    /// <summary>
    /// With stacking, the second Eagle joins slot 0 and the Scepter takes slot 2. Without it, that
    /// Eagle uses slot 2 and the Scepter finds no room.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 0, 1, 0, 2, -1 })]
    [InlineData(false, new[] { 0, 1, 2, -1, -1 })]
    public void ItemsStackOrTakeSlotsUntilItIsFull(bool stacking, int[] slots)
    {
        using var game = Garden.AtTitle();
        var inventory = new SceneObject("Bag").Add<Inventory>(bag => bag.allowStacking = stacking);
        int Add(string name) => inventory.TryAddItem(BoardDrawing.Definition(name), Vector3.Zero, false, -1, false);

        Assert.Equal(slots, new[] { "Eagle", "Shovel", "Eagle", "Scepter", "WildCard" }.Select(Add));

        // The emptied slot still counts, so ItemCount stays 3, and the next new item fills slot 1.
        inventory.RemoveItem(1);
        Assert.Equal((3, 1), (inventory.ItemCount(), Add("WildCard")));
    }

    [Fact]
    public void TheStockKeepsEachPowerUpInItsOwnSlotAcrossARestart()
    {
        using var game = Garden.InWorld();
        var (stock, items) = (GardenGame.Instance.powerupInventory, GardenGame.Instance.allPowerupItems);
        // Index 3 is added three times and index 1 once. After one removal from each, slot 3 holds
        // 2 and slot 1 holds 0 but keeps its place.
        foreach (var index in new[] { 3, 3, 1, 3 })
        {
            stock.TryAddItem(items[index], Vector3.Zero, true, -1, false);
        }

        stock.RemoveItem(1);
        stock.RemoveItem(3);
        game.Reopen();

        stock = GardenGame.Instance.powerupInventory;
        Assert.Equal([0, 0, 0, 2], Enumerable.Range(0, stock.ItemCount()).Select(stock.GetItemCount));
    }
}
