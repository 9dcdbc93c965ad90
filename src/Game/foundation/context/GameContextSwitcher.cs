/*
 * Moves the player between scenes and runs what each arrival needs. A static Set method or
 * StartGame asks Ready for a free switcher; Begin then covers the screen and, after the wait, runs
 * a callback that leads to Load. GameContext is written before the load, because Start in the
 * loaded scene reads it to decide how to uncover. Uncovering goes through
 * HideSceneTransitionOverlay to PlayStartOfScene at the end of the frame. inTransition is held
 * from Begin until Load or a failed seed request, and blocks other switches meanwhile.
 */
using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Context;

/// <summary>
/// Every scene change of the game: cover the screen, wait 0.5 s, update the context, load. On the
/// first frame of a gameplay scene it uncovers the screen and, at home, plays the start-of-scene
/// panels. A switch is refused while another one runs.
/// </summary>
public class GameContextSwitcher : Singleton<GameContextSwitcher>
{
    public const string SCENE_HOME = "Home";
    public const string SCENE_AQUARIUM = "Aquarium";
    public const string SCENE_VOYAGE = "Voyage";
    public const string SCENE_SHOP = "Shop";
    public const string SCENE_FISHING_TEMP0 = "Temp0";
    public const string SCENE_FISHING_TEMP1 = "Temp1";
    public const string SCENE_FISHING_TEMP2 = "Temp2";
    public const string SCENE_FISHING_TEMP3 = "Temp3";
    public const string SCENE_FISHING_TEMP4 = "Temp4";
    public const string SCENE_FISHING_TEMP5 = "Temp5";
    public const string SCENE_FISHING_TEMP6 = "Temp6";

    const float CoverWait = 0.5f;
    const float VoyageUncoverDelay = 5f;
    const float BuildWaitLimit = 10f;
    const string LoadingHome = "正在加载主岛...";
    const string LoadingShop = "正在加载商店...";
    const string LoadingExpedition = "正在加载探险...";
    const string LoadingVoyage = "正在加载航程...";

    /// <summary>While true, the assistants leave their away-earnings screen to the home arrival.</summary>
    public static bool s_hasIdleEarningsAuthority = true;

    public bool inTransition;

    /// <summary>
    /// Indexed by the FishingMapType number, so the order must follow the enum: Temp3 is 3 and
    /// finds "Temp3", while 7 is past the end and makes FishingSceneName return null.
    /// </summary>
    static readonly string[] FishingScenes =
    {
        SCENE_FISHING_TEMP0, SCENE_FISHING_TEMP1, SCENE_FISHING_TEMP2, SCENE_FISHING_TEMP3,
        SCENE_FISHING_TEMP4, SCENE_FISHING_TEMP5, SCENE_FISHING_TEMP6,
    };

    /// <summary>The scene of an expedition map, or null for a value that names no map.</summary>
    public static string FishingSceneName(FishingMapType map) =>
        (int)map >= 0 && (int)map < FishingScenes.Length ? FishingScenes[(int)map] : null;

    /// <summary>
    /// Picks how the cover comes off from the context the last switch left: a fixed delay for a
    /// voyage, a possible ad on the first home arrival after an expedition, otherwise as soon as
    /// the scene is built.
    /// </summary>
    protected override void Start()
    {
        if (SceneManager.ActiveSceneName == LoginManager.LoginSceneName) return;
        s_hasIdleEarningsAuthority = true;
        if (GameContext.contextType == ContextType.Voyage)
        {
            StartCoroutine(HideAfter(VoyageUncoverDelay));
        }
        else if (GameContext.contextType == ContextType.Home && GameContext.canShowHomeTransitionInterstitial)
        {
            // With no ad service in the scene, the cover comes off at once. Otherwise this return
            // is counted before the service is asked whether to show an ad.
            var ads = SceneRole.Find<IHomeReturnAds>();
            ads?.IncrementReturnHomeCount();
            if (ads != null && ads.ShouldShowAdForHomeReturn())
            {
                ads.LogAdShownForHomeReturn();
                // The cover is handed to the ad as its callback, so the uncovering and the arrival
                // panels wait until the ad service calls back.
                ads.ShowInterstitialAd(HideSceneTransitionOverlay);
            }
            else
            {
                HideSceneTransitionOverlay();
            }
            // Used up here and set again by SetFishing, so a later walk home from the shop takes
            // the HideWhenBuilt branch instead.
            GameContext.canShowHomeTransitionInterstitial = false;
        }
        else
        {
            StartCoroutine(HideWhenBuilt());
        }
    }

    /// <summary>
    /// Uncovers once whatever the scene still builds stands (at once when it builds nothing); a build
    /// that never finishes still gets uncovered after a while rather than leaving the player in the dark.
    /// </summary>
    static IEnumerator HideWhenBuilt()
    {
        var building = SceneRole.Find<ISceneBuilding>();
        if (building != null)
        {
            // Unscaled time keeps the limit independent of the game's time scale: a wait begun at
            // 12 s gives up once the clock passes 22 s.
            float giveUp = Time.unscaledTime + BuildWaitLimit;
            yield return new WaitUntil(() => building.IsBuilt || Time.unscaledTime > giveUp);
        }
        HideSceneTransitionOverlay();
    }

    static IEnumerator HideAfter(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        HideSceneTransitionOverlay();
    }

    // ---- the switches ----

    static GameContextSwitcher Ready()
    {
        // Null means the request is dropped, either because the scene has no switcher, which is
        // logged, or because a switch is already running, which is silent.
        var s = Instance;
        if (s == null) Log.Warning("scene change asked for in a scene without a context switcher");
        return s == null || s.inTransition ? null : s;
    }

    /// <summary>
    /// Callers must have passed Ready first, as nothing is checked here. The flag goes up before
    /// the wait, so a second request during it is refused. The callback has to end in Load or
    /// OnDailySeedError, or the flag stays up and later switches on this instance are refused.
    /// </summary>
    void Begin(string status, Action afterCover)
    {
        inTransition = true;
        SceneTransitionOverlay.Show(SceneTransitionOverlay.TransitionType.Island, status);
        StartCoroutine(AfterCover(afterCover));
    }

    static IEnumerator AfterCover(Action afterCover)
    {
        yield return new WaitForSeconds(CoverWait);
        afterCover();
    }

    void Load(string scene)
    {
        inTransition = false;
        SceneManager.LoadScene(scene);
    }

    /// <summary>
    /// The context changes only after the cover wait, so the old scene keeps its own context until
    /// it is hidden. newLogin skips just the tutorial steps, since a player coming from the boot
    /// has not returned from anywhere.
    /// </summary>
    public static void SetHome(HomeSpawn homeSpawn, bool newLogin)
    {
        var s = Ready();
        s.Live()?.Begin(LoadingHome, () =>
        {
            if (!newLogin)
            {
                // Whichever return-home step is current chains on to the next.
                IntroTutorial.CompleteTutorialStep(TutorialStep.FillInventory);
                IntroTutorial.CompleteTutorialStep(TutorialStep.ReturnHomeMapButton);
                IntroTutorial.CompleteTutorialStep(TutorialStep.ReturnHomeIslandButton);
                IntroTutorial.CompleteTutorialStep(TutorialStep.ReturnHomeGoButton);
            }
            GameContext.CurrentContext = ContextType.Home;
            GameContext.homeSpawn = homeSpawn;
            s.Load(SCENE_HOME);
        });
    }

    public static void SetShop()
    {
        var s = Ready();
        s.Live()?.Begin(LoadingShop, () =>
        {
            GameContext.CurrentContext = ContextType.Shop;
            s.Load(SCENE_SHOP);
        });
    }

    public static void SetFishing(FishingMapType fishingMapType)
    {
        // Resolved before anything else, so an unknown map leaves the screen uncovered and the
        // context unchanged.
        string scene = FishingSceneName(fishingMapType);
        if (scene == null)
        {
            Log.Error($"no expedition scene for map {(int)fishingMapType}; switch refused");
            return;
        }
        var s = Ready();
        s.Live()?.Begin(LoadingExpedition, () =>
        {
            GameContext.CurrentContext = ContextType.Fishing;
            GameContext.fishingMapType = fishingMapType;
            GameContext.canShowHomeTransitionInterstitial = true;
            s.Load(scene);
        });
    }

    public static void SetFirstTimeExpedition()
    {
        // Checked before the flag is set, so a refused switch does not leave firstTimeExpedition
        // on. SetFishing asks Ready again, and nothing in between has taken the switcher.
        if (Ready() == null) return;
        GameContext.firstTimeExpedition = true;
        SetFishing(FishingMapType.Temp0);
    }

    public static void SetVoyage(bool initialVoyageLoad)
    {
        var s = Ready();
        if (s == null) return;
        GameContext.initialVoyageLoad = initialVoyageLoad;
        // The seed arrives through one of two callbacks, and the screen stays covered with
        // inTransition set until then. Only OnDailySeed goes on to load the scene.
        s.Begin(LoadingVoyage, () => PelorinSupportService.GetDailySeed(s.OnDailySeed, s.OnDailySeedError));
    }

    void OnDailySeed(int seed)
    {
        GameContext.dailySeed = seed;
        var compendium = SceneRole.Find<IDailyTournamentFish>();
        // Without a compendium in the scene, the fish id from an earlier voyage stays in place.
        if (compendium != null) GameContext.dailyTournamentLargestFishId = compendium.GetDailyFishingTournamentFishId();
        GameContext.CurrentContext = ContextType.Voyage;
        Load(SCENE_VOYAGE);
    }

    void OnDailySeedError()
    {
        inTransition = false;
        // The overlay is hidden directly, not through HideSceneTransitionOverlay, because the
        // player is still in the old scene and its arrival panels must not run again. The context
        // type was not yet changed.
        SceneTransitionOverlay.Hide();
        GenericMessagePanel.ShowMessage("Voyage load error!");
    }

    /// <summary>The boot's last step: into the restored voyage, or home.</summary>
    public static void StartGame()
    {
        bool inLogin = SceneManager.ActiveSceneName == LoginManager.LoginSceneName;
        if (GameContext.contextType == ContextType.Voyage)
        {
            if (!inLogin)
            {
                SetVoyage(false);
                return;
            }
            // Straight in: the restored context and seed stand, no voyage switch.
            GameContext.initialVoyageLoad = false;
            var s = Ready();
            s.Live()?.Begin(LoadingVoyage, () => s.Load(SCENE_VOYAGE));
            return;
        }
        if (!inLogin)
        {
            SetHome(HomeSpawn.Default, true);
            return;
        }
        var switcher = Ready();
        // Leaves before the context is touched when the switch is refused.
        if (switcher == null) return;
        switcher.Begin(LoadingHome, () => switcher.Load(SCENE_HOME));
        // Begin has only started the wait, so these values are set while the login scene is still
        // active and before the callback loads home.
        GameContext.CurrentContext = ContextType.Home;
        GameContext.homeSpawn = HomeSpawn.Default;
    }

    // ---- arrival ----

    public static void HideSceneTransitionOverlay()
    {
        SceneTransitionOverlay.Hide();
        // Without a live switcher the cover still goes, but no arrival step runs and
        // s_hasIdleEarningsAuthority keeps its value.
        Instance.Live()?.StartCoroutine(StartOfSceneAtEndOfFrame());
    }

    static IEnumerator StartOfSceneAtEndOfFrame()
    {
        yield return new WaitForEndOfFrame();
        PlayStartOfScene();
    }

    static void PlayStartOfScene()
    {
        switch (GameContext.contextType)
        {
            case ContextType.Home:
                // Queued even while the intro is running; before TotemDialog1 is passed, the queue
                // is filled but not played from here.
                QueueHomeArrivalPanels();
                if (IntroTutorial.IsPastStep(TutorialStep.TotemDialog1))
                {
                    SceneRole.Find<IHud>()?.ShowHud();
                    ScenePanels.PlayNextQueueItem();
                }
                break;
            case ContextType.Shop:
                ScenePanels.SetPanel(PanelIds.Default, UIPanel.TransitionType.Fade);
                if (IntroTutorial.GetCurrentTutorialStep() > TutorialStep.TotemDialog1) SceneRole.Find<IHud>()?.ShowHud();
                break;
        }
        // Cleared in every context, after home has had its chance to queue the away earnings.
        s_hasIdleEarningsAuthority = false;
    }

    static void QueueHomeArrivalPanels()
    {
        var basket = SceneRole.Find<IExpeditionBasket>();
        var idle = SceneRole.Find<IIdleEarnings>();
        // A basket with value takes precedence: with fish worth 120 and 500 of idle earnings
        // waiting, only the expedition panel is queued. Idle earnings need more than 30 seconds,
        // so exactly 30 does not qualify.
        if (basket != null && basket.GetTotalFishValue() > 0)
        {
            SceneRole.Find<IExpeditionCompletePanel>()?.Play();
            ScenePanels.QueueSetPanel(PanelIds.ExpeditionComplete, UIPanel.TransitionType.Immediate);
        }
        else if (idle != null && idle.GetTotalQueuedIdleEarnings() > 0 && idle.GetQueuedIdleSeconds() > 30f
                 && GuidedTutorial.GetCurrentStep() == VeskTutorial.Complete)
        {
            SceneRole.Find<IIdleEarningsPanel>()?.Play();
            ScenePanels.QueueSetPanel(PanelIds.IdleEarnings, UIPanel.TransitionType.Immediate);
        }
        var tasks = SceneRole.Find<ITaskBoard>();
        // Independent of the choice above, so the task panel can follow either panel or be queued
        // alone.
        if (tasks != null && tasks.HasCompletedTasks())
        {
            SceneRole.Find<ITaskPanel>()?.PlayExpeditionComplete();
            ScenePanels.QueueSetPanel(PanelIds.Task, UIPanel.TransitionType.Immediate);
        }
    }
}
