namespace IsleAngler.Game.World.Inventory;

/// <summary>A catch basket: its fish in the order they were kept.</summary>
public sealed class InventoryData
{
    public List<InventoryItem> inventoryItems = new();
}
