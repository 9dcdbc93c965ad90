namespace IsleAngler.Game.World.Inventory;

/// <summary>One kept fish: its species, its size and the coins it was worth when it was kept.</summary>
public sealed class InventoryItem
{
    public enum InventoryItemType
    {
        Fish = 0,
    }

    public string id;
    public InventoryItemType inventoryItemType;
    public float fishSize;
    public int fishValue;
}
