namespace IsleAngler.Game.Home.Hooks;

/// <summary>The shop's purchase of one hat, as a hat-shop display fills it (implemented by the shop's hat item).</summary>
public interface IHatPurchaser
{
    void SetHatData(HatData hat);
    /// <summary>The pearl button's price (redrawn when it changes).</summary>
    void SetGemCost(int pearls);
    /// <summary>Marks the pearl button owned or not, and redraws it.</summary>
    void SetOwned(bool owned);
    void Show();
}
