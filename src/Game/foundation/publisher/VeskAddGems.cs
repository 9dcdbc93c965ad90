using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>
/// The developers' grant of pearls and coins on its first frame. It grants only when the program
/// runs with --dev; no player scene places it (the chest developer keys make one on demand).
/// </summary>
public class VeskAddGems : Behaviour
{
    protected override void Start()
    {
        if (!Input.DevKeys) return;
        GemWallet.IncrementGems(9999, 1.1f);
        CoinWallet.IncrementCoins(9999999L, 1.1f);
    }

    public void GetMoreGold()
    {
        if (Input.DevKeys) CoinWallet.IncrementCoins(999999999999L, 1.1f);
    }
}
