using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.World.Inventory;

/// <summary>The selection card of the basket screen: the fish enlarged over its slot, its name, value and the action.</summary>
public class InventoryItemSelectedSubPanel : Behaviour
{
    public RectTransform selectedInventoryItemDisplay;
    public InventoryItemDisplay inventoryItemDisplay;
    public GameObject inventoryItemInformationContainer;
    public Text itemName;
    public Text itemSubTitle;
    public Text itemActionName;
}
