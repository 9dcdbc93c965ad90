using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World;

/// <summary>The catch basket as the fishing loop needs it (implemented by the inventory manager).</summary>
public interface IFishBasket
{
    /// <summary>Stores a fish; false when the basket is full.</summary>
    bool AddFish(string fishId, float size, int value);
    bool IsInventoryFull();
}

/// <summary>The basket's screen, told why it opens (implemented by the inventory panel).</summary>
public interface IFishBasketScreen
{
    void SetInventoryIntent(CatchBasket.InventoryIntent intent);
}

/// <summary>
/// Reaches the scene's basket. A scene without one takes every fish without storing it (the loop
/// goes on as after a keep) and never reports itself full.
/// </summary>
public static class CatchBasket
{
    public const string InventoryPanelID = "inventory";

    public enum InventoryIntent
    {
        Default = 0,
        FishingInventoryFull = 1,
    }

    static bool _warned;

    public static bool AddFish(string fishId, float size, int value)
    {
        var basket = SceneRole.Find<IFishBasket>();
        if (basket != null) return basket.AddFish(fishId, size, value);
        if (!_warned)
        {
            _warned = true;
            Log.Warning("no catch basket in the scene: kept fish are not stored");
        }
        return true;
    }

    public static bool IsInventoryFull() => SceneRole.Find<IFishBasket>()?.IsInventoryFull() ?? false;

    public static void SetInventoryIntent(InventoryIntent intent) => SceneRole.Find<IFishBasketScreen>()?.SetInventoryIntent(intent);
}
