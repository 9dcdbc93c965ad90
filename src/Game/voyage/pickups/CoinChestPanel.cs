using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Scheduling;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>The claim panel of a touched coin chest: shows its value and pays it when claimed.</summary>
public class CoinChestPanel : Singleton<CoinChestPanel>
{
    public const float ClaimDelay = 0.5f;

    public Text coinDisplay;
    public CoinChest coinChest;

    public static void SetCoinChest(CoinChest chest)
    {
        var panel = Instance.Live();
        if (panel == null) return;
        panel.coinChest = chest;
        if (panel.coinDisplay != null) panel.coinDisplay.text = CoinText(chest.GetCoins());
    }

    public static string CoinText(double coins) => "<sprite=0> " + UtilFunctions.FormatBigNumber(coins);

    public void OnAdComplete()
    {
        UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Default, UIPanel.TransitionType.Pop);
        SetClaimed();
        // a delayed call, not a routine: the panel closing just above would stop a routine, and the
        // chest, already marked claimed, would never pay
        Invoke(nameof(ClaimCoins), ClaimDelay);
    }

    public void SetClaimed() => coinChest.Live()?.SetClaimed();

    public void ClaimCoins() => coinChest.Live()?.Open();
}
