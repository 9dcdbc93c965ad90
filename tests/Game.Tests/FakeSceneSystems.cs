/*
 * Answers the foundation's queries from static fields and appends the commands it receives, as
 * short strings, to one static list, so a test can compare the order of calls across several
 * roles. That state belongs to the type and not to an instance, so tests can set it before the
 * component exists, and it carries over from test to test until Reset is called. A second
 * component reports constant poses for the player and the boat.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests;

/// <summary>
/// Stands in for the systems built on top of the foundation (tutorials, basket, assistants, jobs,
/// HUD, panel switcher, ads) and records what the foundation asks of them, in order.
/// </summary>
public sealed class FakeSceneSystems : Behaviour,
    IIntroTutorial, IGuidedTutorial, IExpeditionBasket, IExpeditionCompletePanel, IIdleEarnings,
    IIdleEarningsPanel, ITaskBoard, ITaskPanel, IHud, IPanelSwitcher, IHomeReturnAds
{
    public static List<string> Calls = new();

    public static TutorialStep IntroStep = TutorialStep.Complete;
    public static VeskTutorial GuidedStep = VeskTutorial.Complete;
    public static int FishValue;
    public static long IdleEarnings;
    public static float IdleSeconds;
    public static bool HasTasks;
    public static bool AdDue;

    public static void Reset()
    {
        // A new list, not a cleared one: a reference taken before the reset keeps its old entries
        // and receives no new ones.
        Calls = new List<string>();
        IntroStep = TutorialStep.Complete;
        GuidedStep = VeskTutorial.Complete;
        FishValue = 0;
        IdleEarnings = 0;
        IdleSeconds = 0;
        HasTasks = false;
        AdDue = false;
    }

    // Stands in for the scene's own panel switcher and HUD: those are switched off so that the roles
    // find this one.
    protected override void Awake()
    {
        // Either instance may be absent, hence the null test. Only the components are disabled;
        // their game objects stay active.
        foreach (Behaviour real in new Behaviour[] { UIPanelSwitcher.Instance, HUD.Instance })
            if (real != null) real.enabled = false;
    }

    public TutorialStep CurrentTutorialStep => IntroStep;
    /// <summary>
    /// Logged as the step's number, so step 20 gives "complete 20". IntroStep does not move on by
    /// itself; a test that needs the next step sets it.
    /// </summary>
    public void CompleteTutorialStep(TutorialStep step) => Calls.Add("complete " + (int)step);
    public VeskTutorial CurrentVeskTutorialStep => GuidedStep;
    public long GetTotalFishValue() => FishValue;
    /// <summary>
    /// Two of the interfaces have a Play method, so each is implemented explicitly and the logged
    /// name tells which role was called.
    /// </summary>
    void IExpeditionCompletePanel.Play() => Calls.Add("play expeditionComplete");
    public long GetTotalQueuedIdleEarnings() => IdleEarnings;
    public float GetQueuedIdleSeconds() => IdleSeconds;
    public void OnReconnect() => Calls.Add("reconnect");
    void IIdleEarningsPanel.Play() => Calls.Add("play idleEarnings");
    public bool HasCompletedTasks() => HasTasks;
    public void PlayExpeditionComplete() => Calls.Add("play task");
    public void ShowHud() => Calls.Add("hud");
    public void SetPanel(string panelID, UIPanel.TransitionType t) => Calls.Add($"set {panelID} {t}");
    public void OpenPanel(string panelID, UIPanel.TransitionType t) => Calls.Add($"open {panelID} {t}");
    public void ClosePanel(string panelID) => Calls.Add("close " + panelID);
    public void QueueSetPanel(string panelID, UIPanel.TransitionType t) => Calls.Add($"queue {panelID} {t}");
    public void PlayNextQueueItem() => Calls.Add("play next");
    public void IncrementReturnHomeCount() => Calls.Add("return home count");
    public bool ShouldShowAdForHomeReturn() => AdDue;
    public void LogAdShownForHomeReturn() => Calls.Add("ad logged");

    public void ShowInterstitialAd(Action onContinue)
    {
        // Logged before the continuation runs, and the continuation runs within this same call, so
        // whatever it records follows "interstitial" without a frame in between.
        Calls.Add("interstitial");
        onContinue();
    }
}

/// <summary>A player and boat at fixed poses.</summary>
public sealed class FakePoses : Behaviour, IPlayerPose, IBoatPose
{
    /// <summary>
    /// Player and boat differ in both position and facing, so a mix-up of the two shows in a
    /// comparison.
    /// </summary>
    public static readonly Vector3 PlayerAt = new(1, 2, 3), PlayerFacing = new(0, 90, 0);
    public static readonly Vector3 BoatAt = new(-4, 0, 7), BoatFacing = new(0, 180, 0);

    public Vector3 GetPlayerPosition() => PlayerAt;
    public Vector3 GetPlayerRotation() => PlayerFacing;
    public bool IsInBoat => true;
    public Vector3 GetBoatPosition() => BoatAt;
    public Vector3 GetBoatRotation() => BoatFacing;
}
