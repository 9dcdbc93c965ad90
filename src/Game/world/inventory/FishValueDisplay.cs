/*
 * Writes the basket's total fish value into a text label, once on start and again on each
 * inventory change. The manager found on start is kept in a field, so OnDestroy unsubscribes from
 * the same object.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.World.Inventory;

/// <summary>The coin value of the basket.</summary>
public class FishValueDisplay : Behaviour
{
    public Text fishValueText;

    InventoryManager _manager;

    protected override void Start()
    {
        _manager = InventoryManager.Instance;
        if (_manager != null) _manager.OnInventoryChanged += Refresh;
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_manager != null) _manager.OnInventoryChanged -= Refresh;
    }

    void Refresh()
    {
        if (fishValueText != null)
            fishValueText.text = "<sprite=0> " + InventoryManager.GetTotalFishValue().ToString(CultureInfo.InvariantCulture);
    }
}
