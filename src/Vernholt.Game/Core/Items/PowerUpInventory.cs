/*
 * Keeps items in the order of their adding, duplicates included, and raises onInventoryChanged
 * after an addition or removal, so listeners see the finished list.
 */
namespace Vernholt.Game;

/// <summary>A plain list of items, without slots or counts.</summary>
public sealed class PowerUpInventory : Component
{
    public int maxItemCount = 1000;
    public List<GamePieceDefinition> itemList = [];

    public delegate void InventoryChange(PowerUpInventory inventory);

    public event InventoryChange onInventoryChanged = delegate { };

    public void AddItem(GamePieceDefinition item)
    {
        if (itemList.Count < maxItemCount)
        {
            itemList.Add(item);
            onInventoryChanged(this);
        }
    }

    public void RemoveItem(int index)
    {
        // An index outside the list throws here, before listeners hear of any change.
        itemList.RemoveAt(index);
        onInventoryChanged(this);
    }

    public void ClearInventory() => itemList.Clear();
}
