/*
 * Switches the compendium between its fish, pet and hat tabs and passes a chosen species on to the
 * info page. Fish lists are built in Awake, while Prepare builds pet and hat lists when needed and
 * records that in one flag per kind. The methods that open a tab refresh its lists before OpenTab
 * swaps the visible object. activeTab and activeTabButton remember what is showing, so OpenTab
 * knows what to switch off next.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.World.Compendium;

/// <summary>
/// The compendium screen with three tabs: one list per island of the species caught so far, the pets
/// and the hats. The pet and hat lists are built the first time their tab opens.
/// </summary>
public class CompendiumPanel : Singleton<CompendiumPanel>
{
    public const string PanelID = PanelIds.Compendium;

    public ScrollRect scrollRect;
    public GameObject fishTab;
    public GameObject petsTab;
    public GameObject hatsTab;
    public ButtonAvailabilityToggleComponent fishTabButton;
    public ButtonAvailabilityToggleComponent petsTabButton;
    public ButtonAvailabilityToggleComponent hatsTabButton;
    public List<CompendiumFishListDisplay> compendiumFishListDisplays = new();
    public List<ICompendiumList> compendiumPetListDisplays = new();
    public List<ICompendiumList> compendiumHatListDisplays = new();
    public bool petCompendiumInitialized;
    public bool hatCompendiumInitialized;
    public GameObject activeTab;
    public ButtonAvailabilityToggleComponent activeTabButton;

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
        // Refresh relies on an earlier Build, so pet and hat lists are skipped here until their
        // tab has been opened once.
        if (petCompendiumInitialized) foreach (var list in compendiumPetListDisplays) list.Refresh();
        if (hatCompendiumInitialized) foreach (var list in compendiumHatListDisplays) list.Refresh();
    }

    public void OpenFishTab()
    {
        foreach (var list in compendiumFishListDisplays) list.Refresh();
        OpenTab(fishTab, fishTabButton);
    }

    public void OpenPetTab()
    {
        Prepare(compendiumPetListDisplays, ref petCompendiumInitialized);
        OpenTab(petsTab, petsTabButton);
    }

    public void OpenHatTab()
    {
        Prepare(compendiumHatListDisplays, ref hatCompendiumInitialized);
        OpenTab(hatsTab, hatsTabButton);
    }

    /// <summary>
    /// The flag comes in by ref so that the change lands in the panel's own field, which OnEnable
    /// reads too.
    /// </summary>
    static void Prepare(List<ICompendiumList> lists, ref bool initialized)
    {
        if (!initialized)
        {
            foreach (var list in lists) list.Build();
            initialized = true;
        }
        foreach (var list in lists) list.Refresh();
    }

    void OpenTab(GameObject tab, ButtonAvailabilityToggleComponent button)
    {
        // Reopening the current tab changes nothing. Tab and button are compared separately, so a
        // missing tab object still lets the button state move on.
        if (tab != null && tab != activeTab)
        {
            activeTab.Live()?.SetActive(false);
            tab.SetActive(true);
            activeTab = tab;
            // The three tabs share one scroll view, which would go on scrolling the hidden tab if
            // its content were not replaced.
            if (scrollRect != null && tab.transform is RectTransform content) scrollRect.content = content;
        }
        if (button != null && button != activeTabButton)
        {
            activeTabButton.Live()?.SetAvailable(false);
            button.SetAvailable(true);
            activeTabButton = button;
        }
    }

    public void ShowFishData(FishData fishData)
    {
        if (fishData == null) return;
        // The page is filled before the switch, so it already holds this species when it pops up.
        FishInfoPanel.Instance.Live()?.Set(fishData, CompendiumManager.GetLargestSize(fishData.fishId));
        UIPanelSwitcher.Instance.Live()?.SetPanel(FishInfoPanel.PanelID, UIPanel.TransitionType.Pop);
    }
}
