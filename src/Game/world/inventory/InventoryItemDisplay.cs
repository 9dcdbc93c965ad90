using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.World.Inventory;

/// <summary>One slot of the basket grid, empty or holding a fish; also the enlarged copy on the selection card.</summary>
public class InventoryItemDisplay : Behaviour
{
    public GameObject itemContainer;
    public Image icon;
    public GameObject voyageQuestIcon;
    /// <summary>The screen the slot belongs to; null for the copy on the selection card.</summary>
    public InventoryPanel inventoryPanel;
    /// <summary>Null for an empty slot.</summary>
    public InventoryItem inventoryItem;
    public bool selected;

    public void Set(InventoryItem item, bool wantedByQuest)
    {
        inventoryItem = item;
        if (itemContainer != null) itemContainer.SetActive(item != null);
        if (icon != null) icon.sprite = item != null ? InventoryManager.GetInventoryItemIcon(item) : null;
        if (voyageQuestIcon != null) voyageQuestIcon.SetActive(item != null && wantedByQuest);
    }

    public InventoryItem GetInventoryItem() => inventoryItem;

    public void SetSelected(bool value) => selected = value;

    /// <summary>Bound to the slot.</summary>
    public void Tap()
    {
        if (inventoryPanel == null) return;
        if (inventoryItem != null && !selected) inventoryPanel.Select(this);
        else inventoryPanel.CloseSelection();
    }
}
