/*
 * Decides what a location card shows and starts the trip when its travel button is pressed.
 * Enabling the card runs UpdateDisplay, which compares the card's own type and map with the global
 * GameContext and picks one of three objects to show: the here text, the travel button or the
 * locked button. TriggerTravel tests place and lock again for itself, then hands the scene change
 * to GameContextSwitcher.
 */
using System.Globalization;
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.World.Map;

/// <summary>
/// A location's card: where the player is ("here"), a trip it offers ("open") or a location still
/// closed ("locked"), with the compendium progress and, when the job board stands, a job marker.
/// </summary>
public class MapSelectedLocation : Behaviour
{

    public ContextType contextType;
    public FishingMapType mapType;
    public Text fishProgress;
    public GameObject jobIcon;
    public GameObject travelButton;
    public GameObject lockedButton;
    public GameObject youAreHereText;
    public bool unlocked;
    public bool currentLocation;

    bool IsHomeCard => contextType == ContextType.Home;

    protected override void OnEnable() => UpdateDisplay();

    public void UpdateDisplay()
    {
        unlocked = IsHomeCard || MapManager.IsMapUnlocked(mapType);
        var context = GameContext.contextType;
        // The shop counts as home, so the home card reads as here in both. A map card needs the
        // Fishing context and its own map, so during a voyage no map card is here.
        bool here = IsHomeCard
            ? context is ContextType.Home or ContextType.Shop
            : context == ContextType.Fishing && GameContext.fishingMapType == mapType;
        currentLocation = here;
        SetActive(youAreHereText, here);
        SetActive(travelButton, !here && unlocked);
        SetActive(lockedButton, !here && !unlocked);

        if (!IsHomeCard && fishProgress != null)
            fishProgress.text = CatchCompendium.GetCompendiumProgress((int)mapType).ToString(CultureInfo.InvariantCulture)
                + "/" + MapRoles.GetNumberOfFish(mapType).ToString(CultureInfo.InvariantCulture);
        if (jobIcon != null)
            jobIcon.SetActive(!IsHomeCard && MapRoles.IsBuildableUnlocked(MapRoles.TaskBoardId) && MapRoles.HasTaskForFishingMapType(mapType));
    }

    static void SetActive(GameObject go, bool active)
    {
        if (go != null) go.SetActive(active);
    }

    /// <summary>Bound to the travel button.</summary>
    public void TriggerTravel()
    {
        MapPanel.AdvanceGuidedTutorialAt(VeskTutorial.SelectCoastBtn);
        bool sameContext = contextType == GameContext.contextType;
        if (sameContext && (IsHomeCard || mapType == GameContext.fishingMapType)) return;
        if (IsHomeCard)
        {
            GameContextSwitcher.SetHome(HomeSpawn.Default, false);
            return;
        }
        // Asks MapManager afresh, because the unlocked field only holds what was true at the last
        // UpdateDisplay.
        if (!MapManager.IsMapUnlocked(mapType)) return;
        IntroTutorial.CompleteTutorialStep(TutorialStep.GoOnExpeditionGoButton);
        IntroTutorial.CompleteTutorialStep(TutorialStep.ReturnHomeGoButton);
        // Read after the two completions above, so any progress they make counts in the choice
        // between the first expedition and a normal trip.
        if (IntroTutorial.GetCurrentTutorialStep() == TutorialStep.LoadExpedition) GameContextSwitcher.SetFirstTimeExpedition();
        else GameContextSwitcher.SetFishing(mapType);
    }
}
