using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.World.Compendium;

/// <summary>
/// The compendium screen: one list per island of the species caught so far. The pet and hat
/// collections are shown by their own screens.
/// </summary>
public class CompendiumPanel : Singleton<CompendiumPanel>
{
    public const string PanelID = PanelIds.Compendium;

    public ScrollRect scrollRect;
    public GameObject fishTab;
    public List<CompendiumFishListDisplay> compendiumFishListDisplays = new();
    public GameObject activeTab;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        foreach (var list in compendiumFishListDisplays)
        {
            list.Build();
            list.Refresh();
        }
    }

    protected override void Start()
    {
        if (!IsInstance) return;
        OpenFishTab();
    }

    protected override void OnEnable()
    {
        foreach (var list in compendiumFishListDisplays) list.Live()?.Refresh();
    }

    public void OpenFishTab()
    {
        foreach (var list in compendiumFishListDisplays) list.Refresh();
        OpenTab(fishTab);
    }

    void OpenTab(GameObject tab)
    {
        if (tab == null || tab == activeTab) return;
        activeTab.Live()?.SetActive(false);
        tab.SetActive(true);
        activeTab = tab;
        if (scrollRect != null && tab.transform is RectTransform content) scrollRect.content = content;
    }

    public void ShowFishData(FishData fishData)
    {
        if (fishData == null) return;
        FishInfoPanel.Instance.Live()?.Set(fishData, CompendiumManager.GetLargestSize(fishData.fishId));
        UIPanelSwitcher.Instance.Live()?.SetPanel(FishInfoPanel.PanelID, UIPanel.TransitionType.Pop);
    }
}
