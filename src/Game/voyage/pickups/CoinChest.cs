using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>An expedition chest of coins: what it holds and how it looks.</summary>
public class CoinChest : Behaviour
{
    public int coins;
    public int style;

    public void Set(int coinAmount, int chestStyle)
    {
        coins = coinAmount;
        style = chestStyle;
    }
}
