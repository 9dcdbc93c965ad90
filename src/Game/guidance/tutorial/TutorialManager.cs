/*
 * Drives the intro tutorial as one counter, currentTutorialStep, which moves on when other code
 * reports the current step done. Awake restores the counter from the save and corrects it for the
 * kind of scene; Start then prepares the HUD, the message and the movement block. Complete ignores
 * reports for other steps; otherwise IncrementTutorialStep runs the finished step's effects,
 * advances the counter, has TutorialPanel redraw and saves at four chosen steps. The static
 * methods let other code reach the instance or its panel without holding either.
 */
using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Game.Guidance.Npc;

namespace IsleAngler.Game.Guidance.Tutorial;

/// <summary>
/// The intro tutorial's current step ("currentIntroTutorialStep"), what completing each step does,
/// and the load rules that put a player who left mid-way back on a step that makes sense.
/// </summary>
public class TutorialManager : Singleton<TutorialManager>, IIntroTutorial, IMovementBlock
{
    public const string TUTORIAL_STEP_KEY = IntroTutorial.TUTORIAL_STEP_KEY;
    public const string AnalyticsEvent = "TutorialProgress";
    public const string AnalyticsParameter = "TutorialStep";

    public TutorialPanel tutorialPanel;
    public GameObject waypoint1;
    public GameObject waypoint2;
    public GameObject waypoint3;
    public GameObject waypoint4;
    public TutorialMessages tutorialMessages = new();
    /// <summary>
    /// Can run ahead of the stored value, because IncrementTutorialStep saves at a few steps and
    /// not at the ones between.
    /// </summary>
    public TutorialStep currentTutorialStep;
    /// <summary>
    /// True in two stretches of the fishing scene: from Start until the camera transition ends, and
    /// from the completion of FindFish until CastButton is completed.
    /// </summary>
    public bool blockMovement;

    /// <summary>Telemetry's event sink (event, parameter, value); set by the telemetry service.</summary>
    public static Action<string, string, string> LogEvent;

    /// <summary>
    /// The camera whose transition event is subscribed, or null when there is nothing to detach.
    /// </summary>
    CameraController _camera;

    protected override void Awake()
    {
        base.Awake();
        // A second copy stops here, so it neither reads nor overwrites the saved step.
        if (!IsInstance) return;
        // Without a stored step the field keeps its initial value, which StepAfterLoad then
        // corrects like a stored one.
        if (SaveManager.HasKey(TUTORIAL_STEP_KEY)) currentTutorialStep = (TutorialStep)SaveManager.GetInt(TUTORIAL_STEP_KEY);
        currentTutorialStep = StepAfterLoad(currentTutorialStep, GameContext.contextType, out bool save);
        if (save) Save();
    }

    /// <summary>
    /// Where a stored step stands once a scene of this kind loads: a fishing scene moves on from the
    /// expedition's load; home finishes the way back (19 to 22 become 23) and restarts an unfinished
    /// first half (12 or below becomes 0).
    /// </summary>
    public static TutorialStep StepAfterLoad(TutorialStep stored, ContextType context, out bool save)
    {
        save = false;
        switch (context)
        {
            case ContextType.Fishing:
                // The move to FindFish is not saved, so the store still holds LoadExpedition; if
                // the player quits while fishing, the next home load sends them back to
                // TotemDialog1.
                return stored == TutorialStep.LoadExpedition ? TutorialStep.FindFish : stored;
            case ContextType.Home:
                // The two home rules cannot chain. A stored 20 becomes 23 here, and 23 is above
                // LoadExpedition (12), so the next test leaves it alone. A stored 12 misses this
                // range and becomes 0 below.
                if (stored is >= TutorialStep.FillInventory and <= TutorialStep.ReturnHomeGoButton)
                {
                    stored = TutorialStep.ClaimExpeditionRewards;
                    save = true;
                }
                if (stored <= TutorialStep.LoadExpedition)
                {
                    stored = TutorialStep.TotemDialog1;
                    save = true;
                }
                return stored;
            default:
                return stored;
        }
    }

    protected override void Start()
    {
        if (!IsInstance) return;
        var panel = tutorialPanel;
        if (GameContext.contextType == ContextType.Home)
        {
            if (currentTutorialStep == TutorialStep.ClaimExpeditionRewards)
            {
                panel.Live()?.CloseTutorialPanel(0f, 0f);
                // the trip summary's Next completes this step; with no catch to sum up (a restart after
                // the summary was paid) it would never come, so the step moves on by itself
                bool summaryComing = SceneRole.Find<IExpeditionCompletePanel>() != null
                    && (SceneRole.Find<IExpeditionBasket>()?.GetTotalFishValue() ?? 0) > 0;
                // Runs ClaimWithoutTripSummary after one second. A missing basket counts as a
                // value of 0 and so also takes this way on.
                if (!summaryComing) Invoke(nameof(ClaimWithoutTripSummary), 1f);
            }
            if (currentTutorialStep == TutorialStep.TotemDialog1)
            {
                // The opening dialog plays without the HUD; completing TotemDialog3 brings it
                // back.
                HUD.SetActive(false, 0f);
                NPCManager.DisableNPCs();
                panel.Live()?.SetTutorialMessageContainer(false);
            }
        }
        else if (GameContext.contextType == ContextType.Fishing)
        {
            if (currentTutorialStep == TutorialStep.FindFish)
            {
                UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.None, UIPanel.TransitionType.Immediate);
                panel.Live()?.SetTutorialContainerBottom();
                // Holds the boat until OnCameraTransitionEnd releases it.
                blockMovement = true;
            }
            // The message stays hidden during the opening camera move and returns in
            // OnCameraTransitionEnd.
            panel.Live()?.SetTutorialMessageContainer(false);
            _camera = CameraController.Instance;
            if (_camera != null) _camera.OnTransitionEnd += OnCameraTransitionEnd;
        }
        StartCoroutine(ClearCompassAtEndOfFrame());
    }

    IEnumerator ClearCompassAtEndOfFrame()
    {
        // Waiting for the end of the frame lets the compass reset come after whatever other
        // objects do in their own Start.
        yield return new WaitForEndOfFrame();
        tutorialPanel.Live()?.UpdateCompassDisplay();
    }

    void OnCameraTransitionEnd()
    {
        blockMovement = false;
        tutorialPanel.Live()?.SetTutorialMessageContainer(true);
        // Detaching here makes the handler run once; later camera transitions in the scene must
        // not lift a movement block set by a later step.
        Unsubscribe();
        HUD.SetActive(true, 0.5f);
    }

    void Unsubscribe()
    {
        if (_camera != null) _camera.OnTransitionEnd -= OnCameraTransitionEnd;
        // Clearing the reference turns a second call, such as the one from OnDestroy, into a
        // no-op.
        _camera = null;
    }

    protected override void OnDestroy()
    {
        Unsubscribe();
        base.OnDestroy();
    }

    /// <summary>
    /// Stores the enum's number, so inserting or reordering TutorialStep values changes what
    /// existing saves mean.
    /// </summary>
    void Save() => SaveManager.SetInt(TUTORIAL_STEP_KEY, (int)currentTutorialStep);

    // ---- static façade ----

    public static TutorialStep GetCurrentTutorialStep() => IntroTutorial.GetCurrentTutorialStep();
    public static bool IsPastStep(TutorialStep step) => IntroTutorial.IsPastStep(step);
    public static void CompleteTutorialStep(TutorialStep step) => Instance.Live()?.Complete(step);
    public static bool BlockMovement() => Instance.Live()?.blockMovement ?? false;

    public static void ShowTapOverlay(bool show) => Panel.Live()?.ShowTapOverlay(show);
    public static void TryHideTutorialForCasting()
    {
        // Up to and including CatchFish the message stays up while casting, since it is still
        // teaching that part.
        if (GetCurrentTutorialStep() > TutorialStep.CatchFish) Panel.Live()?.SetTutorialMessageContainer(false);
    }
    public static void ShowTutorialAfterCasting() => Panel.Live()?.SetTutorialMessageContainer(true);
    public static void HideTutorialMessage() => Panel.Live()?.SetTutorialMessageContainer(false);
    /// <summary>
    /// Does more than unhide: it redraws the whole step, including its texts, dialog line and
    /// spotlight. ShowTutorialAfterCasting just makes the container visible.
    /// </summary>
    public static void ShowTutorialMessage() => Panel.Live()?.UpdateTutorialDisplay();
    public static void HideFocus() => Panel.Live()?.HideFocusRect();
    public static void FocusTarget(Engine.Interface.RectTransform target) => Panel.Live()?.FocusTarget(target);

    public static string GetCurrentTutorialText() => Instance.Live()?.tutorialMessages.GetText(GetCurrentTutorialStep()) ?? "";
    public static string GetCurrentTutorialSubText() => Instance.Live()?.tutorialMessages.GetSubText(GetCurrentTutorialStep()) ?? "";

    /// <summary>
    /// Null when either the manager or its panel is missing, which turns the façade calls above
    /// into no-ops.
    /// </summary>
    static TutorialPanel Panel => Instance.Live()?.tutorialPanel.Live();

    // ---- the steps ----

    void Complete(TutorialStep step)
    {
        // Lets callers report a step repeatedly or out of turn. With Waypoint2 current, a report
        // for Waypoint1 or Waypoint3 changes nothing.
        if (step == currentTutorialStep) IncrementTutorialStep();
    }

    void IncrementTutorialStep()
    {
        // Copied first because OnCompleted may itself move currentTutorialStep.
        var completed = currentTutorialStep;
        LogEvent?.Invoke(AnalyticsEvent, AnalyticsParameter, completed.ToString());
        // Runs before the counter advances, so the effects of leaving a step come before the
        // display of the next one.
        OnCompleted(completed);
        currentTutorialStep++;
        var panel = tutorialPanel.Live();
        // The panel asks for the current step itself, so this call has to follow the increment.
        panel.Live()?.UpdateTutorialDisplay();
        if (panel != null && !panel.IsShowingTutorialPanel()) panel.OpenTutorialPanel(0.5f, 0f);
        // Tests the step just reached, not the one completed. The steps saved here are the ones
        // StepAfterLoad can find again; progress between them is lost on a restart.
        switch (currentTutorialStep)
        {
            case TutorialStep.LoadExpedition:
            case TutorialStep.ClaimExpeditionRewards:
                Save();
                break;
            case TutorialStep.FillInventory:
                Save();
                panel.Live()?.CloseTutorialPanel(1f, 3f);
                break;
            case TutorialStep.Complete:
                Save();
                panel.Live()?.CloseTutorialPanel(0.5f, 0f);
                // The half second matches the closing animation started above, so the goal list
                // appears once the message has folded away.
                Invoke(nameof(HotSwapTutorialAndPostTutorialGoals), 0.5f);
                break;
        }
    }

    void OnCompleted(TutorialStep step)
    {
        var panel = tutorialPanel.Live();
        switch (step)
        {
            case TutorialStep.TotemDialog3:
                HUD.SetActive(true, 0.5f);
                waypoint1.Live()?.SetActive(true);
                break;
            case TutorialStep.Waypoint1:
                // Each waypoint switches itself off and the next one on, so the player follows one
                // marker at a time.
                waypoint1.Live()?.SetActive(false);
                waypoint2.Live()?.SetActive(true);
                break;
            case TutorialStep.Waypoint2:
                waypoint2.Live()?.SetActive(false);
                waypoint3.Live()?.SetActive(true);
                break;
            case TutorialStep.Waypoint3:
                waypoint3.Live()?.SetActive(false);
                waypoint4.Live()?.SetActive(true);
                break;
            case TutorialStep.Waypoint4:
                waypoint4.Live()?.SetActive(false);
                break;
            case TutorialStep.BuildTotem0Button:
                // ShowTotemDialog also deactivates the HUD's game object, which the TotemDialog4
                // case has to undo. The dialog's text comes later, from UpdateTutorialDisplay.
                HUD.SetActive(false, 0f);
                panel.Live()?.ShowTotemDialog();
                break;
            case TutorialStep.TotemDialog4:
                // the dialog took the HUD away; the map button must come back with it
                HUD.Instance.Live()?.gameObject.SetActive(true);
                HUD.SetActive(true, 0.5f);
                break;
            case TutorialStep.FindFish:
                blockMovement = true;
                // Lets go of a touch still held on the driving control, so that it does not carry
                // on under the movement block.
                BoatManager.GetBoat().Live()?.drivingController.Live()?.ForceTouchUp();
                break;
            case TutorialStep.CastButton:
                panel.Live()?.HideFocusRect();
                blockMovement = false;
                break;
            case TutorialStep.CatchFish:
                GameContext.firstTimeExpedition = false;
                HUD.SetExitBoatButton(true);
                // Together with the increment in IncrementTutorialStep this advances by two, so
                // the step right after CatchFish is passed over and its display and completion
                // effects do not run.
                currentTutorialStep++;
                break;
            case TutorialStep.FillInventory:
            case TutorialStep.ReturnHomeMapButton:
                panel.Live()?.HideFocusRect();
                break;
            case TutorialStep.ClaimExpeditionRewards:
                panel.Live()?.UpdateCompassDisplay();
                break;
        }
    }

    /// <summary>
    /// Goes through Complete, so it does nothing if the step has already moved on when the timer
    /// fires.
    /// </summary>
    public void ClaimWithoutTripSummary() => Complete(TutorialStep.ClaimExpeditionRewards);

    /// <summary>The message gives way to the goal list, whose button the spotlight then points at.</summary>
    public void HotSwapTutorialAndPostTutorialGoals()
    {
        var panel = tutorialPanel.Live();
        panel.Live()?.SetTutorialMessageContainer(false);
        var goals = Goals.PostTutorialGoalPanel.Instance.Live();
        goals.Live()?.SetPostTutorialGoalContainer(true);
        panel.Live()?.FocusPostTutorialGoalsButton();
    }

    TutorialStep IIntroTutorial.CurrentTutorialStep => currentTutorialStep;
    void IIntroTutorial.CompleteTutorialStep(TutorialStep step) => Complete(step);
    bool IMovementBlock.BlockMovement => blockMovement;
}
