namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The catch basket: coin value of the fish brought home.</summary>
public interface IExpeditionBasket
{
    long GetTotalFishValue();
}

/// <summary>The trip summary shown on arriving home with a catch.</summary>
public interface IExpeditionCompletePanel
{
    void Play();
}
