using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.World.Compendium;

/// <summary>One species in an island's list: a silhouette until caught, then its coloured icon.</summary>
public class CompendiumFishListItemDisplay : Behaviour
{
    public GameObject itemContainer;
    public Image silhoutteIcon;
    public Image icon;
    public GameObject bonusReadyForClaimIndicator;
    public GameObject taskIndicator;
    public FishData fishData;

    public void SetBonusReadyForClaim(bool ready) => bonusReadyForClaimIndicator.Live()?.SetActive(ready);
    public void SetTaskIndicator(bool show) => taskIndicator.Live()?.SetActive(show);
    public FishData GetFishData() => fishData;

    public void Unlock()
    {
        if (icon == null || fishData == null) return;
        icon.sprite = fishData.fishIcon;
        icon.gameObject.SetActive(true);
    }

    /// <summary>Opens the information panel on this species, caught or not.</summary>
    public void Tap()
    {
        if (fishData == null) return;
        FishInfoPanel.Instance.Live()?.Set(fishData, CompendiumManager.GetLargestSize(fishData.fishId));
        UIPanelSwitcher.Instance.Live()?.SetPanel(FishInfoPanel.PanelID, UIPanel.TransitionType.Pop);
    }
}
