/*
 * Holds a coin amount that is paid only after a claim. The base class's trigger check calls
 * OnTouched, which hands the chest to CoinChestPanel; the panel later calls SetClaimed, and after
 * its delay Open pays. Until SetClaimed runs, another touch can bring the panel up again.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Shop.Chests;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>An expedition chest of coins, offered through its claim panel; once claimed it stays, open.</summary>
public class CoinChest : FloatingPickup
{
    public List<LootboxCrate> lootboxCrateStyles = new();
    public int lootboxStyle;
    public bool opened;
    public double coins;

    public void Set(double coinAmount, int style)
    {
        // Only the crate at the style's index is left active, and ShowOpened relies on that; a
        // style outside the list hides them all.
        coins = coinAmount;
        lootboxStyle = style;
        for (int i = 0; i < lootboxCrateStyles.Count; i++)
            lootboxCrateStyles[i].Live()?.gameObject.SetActive(i == style);
    }

    public double GetCoins() => coins;
    public void SetClaimed() => opened = true;
    public bool CanOpenChest() => !opened && PickupRules.CanOpen();

    protected override bool IsCollected() => opened;

    protected override void OnTouched()
    {
        EndDrivingTouch();
        CoinChestPanel.SetCoinChest(this);
        UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.CoinChest, UIPanel.TransitionType.Pop);
    }

    /// <summary>Pays the coins as whole coins flying from above the chest, then shows it open.</summary>
    public void Open()
    {
        // No test of opened here, since the panel has set it before this runs; each call pays.
        opened = true;
        // The cast drops any fraction, so 12.9 coins pay 12.
        HUD.SpawnFloatingCoinGain(transform.position + transform.up, (int)coins);
        ShowOpened();
        SoundEffects.PlaySound(SoundEffects.Sound.LOOTBOX_LAUNCH_1);
    }

    public void ShowOpened()
    {
        foreach (var crate in lootboxCrateStyles)
            if (crate.Live() != null && crate.gameObject.activeSelf) crate.Open(TreasureChest.OpenTime, Ease.OutElastic);
    }
}
