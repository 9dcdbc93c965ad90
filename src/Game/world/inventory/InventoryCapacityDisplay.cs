/*
 * Shows the basket's item count over its capacity in one label. Either number can change alone, so
 * Refresh listens to two events: the inventory manager's for the count, and the boat manager's
 * because capacity comes from the active boat's hull.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.World.Inventory;

/// <summary>How full the basket is: count / capacity, optionally after the basket icon.</summary>
public class InventoryCapacityDisplay : Behaviour
{
    public Text inventoryCapacityText;
    public bool prependBasketGraphic;

    InventoryManager _inventory;
    BoatUpgradeManager _boats;

    protected override void Start()
    {
        _inventory = InventoryManager.Instance;
        if (_inventory != null) _inventory.OnInventoryChanged += Refresh;
        _boats = BoatUpgradeManager.Instance;
        if (_boats != null) _boats.OnBoatUpdated += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_inventory != null) _inventory.OnInventoryChanged -= Refresh;
        if (_boats != null) _boats.OnBoatUpdated -= Refresh;
    }

    void Refresh()
    {
        if (inventoryCapacityText == null) return;
        var c = CultureInfo.InvariantCulture;
        // Capacity is the hull cut toward zero, so 3 fish on a hull of 12.7 read 3/12.
        inventoryCapacityText.text = (prependBasketGraphic ? "<sprite=5> " : "")
            + InventoryManager.GetInventoryItemCount().ToString(c) + "/" + InventoryManager.GetInventoryCapacity().ToString(c);
    }
}
