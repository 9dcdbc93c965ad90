/*
 * Hands a treat pack to the shop, which charges and delivers it: Trigger goes through the confirm
 * dialog, while TriggerImmediate confirms at once as free.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Shop.Store;

/// <summary>A treat pack of the shop's list.</summary>
public class KibblePurchaser : Behaviour
{
    public int numberOfKibble;
    public Sprite kibbleGraphic;
    public GemButton gemButton;

    public void Trigger()
    {
        var shop = ShopPanel.Instance;
        if (!shop) return;
        // Stored first, since the dialog takes its text and price from this target.
        shop.SetKibblePurchaser(this);
        shop.ShowConfirmKibblePurchase();
    }

    public void TriggerImmediate()
    {
        var shop = ShopPanel.Instance;
        if (!shop) return;
        shop.SetKibblePurchaser(this);
        shop.ConfirmKibblePurchase(free: true);
    }
}
