/*
 * Puts the current intro step on screen as a sliding message, the totem's typed dialog and a
 * spotlight on the next control. TutorialManager owns the step and calls UpdateTutorialDisplay
 * after changing it; that method drops the last step's timers, writes the texts and picks the
 * dialog line or spotlight, often after a short delay. Presses on the totem dialog return to the
 * manager through TriggerCompleteTotemDialog. The message's slides share TweenId, so a new one
 * replaces a running one.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Guidance.Goals;
using IsleAngler.Game.Home;
using IsleAngler.Game.Shop.Hooks;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Guidance.Tutorial;

/// <summary>
/// What the intro tutorial shows: the step's message, the totem's dialog, the tap overlay, and the
/// spotlight on the control the player must press next.
/// </summary>
public class TutorialPanel : Behaviour, IFishingTutorialHints, IIntroTutorialCasting, ITutorialFocus, ITutorialMessage, IShopTutorialFocus
{
    public const string TweenId = "tutorialPanel";
    public const string HeadTweenId = "totemDialogHead";

    public RectTransform canvasRect;
    public RectTransform tutorialContainer;
    public RectTransform tutorialMessageContainer;
    public RectTransform totemDialog;
    public CanvasGroup totemDialogCanvasGroup;
    public Text tutorialText;
    public Text tutorialSubText;
    public TypewriterEffect totemDialogText;
    public RectTransform totemDialogHead;
    public FocusRect focusRect;
    public RectTransform castButton;
    public RectTransform mapButton;
    public RectTransform returnHomeIslandButton;
    public RectTransform returnHomeGoButton;
    public RectTransform firstExpeditionIslandButton;
    public RectTransform firstExpeditionGoButton;
    public RectTransform compendiumBonusButton;
    public RectTransform postTutorialGoalsButton;
    public RectTransform shopButton;
    public RectTransform commonChestButton;
    public RectTransform targetPositionBottom;
    public RectTransform targetPositionTop;
    public GameObject compassParent;
    public List<GameObject> compassNeedles = new();
    public GameObject tapOverlay;
    /// <summary>
    /// A request, not the visible state; Update combines it with the panel's state and the open
    /// screen.
    /// </summary>
    public bool showCompass;
    /// <summary>
    /// Changes as soon as an opening or closing is ordered, before its delay and animation, so it
    /// tells where the message is heading and not what is visible yet.
    /// </summary>
    public bool showingTutorialPanel = true;
    /// <summary>
    /// The message's full size. Closing shrinks the container to zero, so opening needs this copy
    /// to grow back to.
    /// </summary>
    public Vector2 tutorialContainerSizeDelta;
    public GameObject compassTarget;
    public GameObject safeImage;

    static TutorialStep Step => TutorialManager.GetCurrentTutorialStep();

    protected override void Awake()
    {
        // Must be read before the first close, or the size remembered could be one that is already
        // shrinking.
        if (tutorialContainer != null) tutorialContainerSizeDelta = tutorialContainer.sizeDelta;
        UpdateTutorialDisplay();
    }

    protected override void Start()
    {
        // UpdateTutorialDisplay returns early for a finished tutorial and leaves the container as
        // it was, so it is hidden here.
        if (Step == TutorialStep.Complete) SetTutorialMessageContainer(false);
    }

    protected override void Update()
    {
        if (compassParent != null)
        {
            // The compass belongs to normal play, so it gives way while another screen such as the
            // map is open.
            bool show = showCompass && showingTutorialPanel && UIPanelSwitcher.Instance.Live()?.GetCurrentPanelID() == UIPanelSwitcher.DefaultPanelID;
            if (compassParent.activeSelf != show) compassParent.SetActive(show);
        }
    }

    // ---- the step's display ----

    public void UpdateTutorialDisplay()
    {
        var step = Step;
        // a spotlight's input guard never outlives the step it was shown for
        focusRect.Live()?.HideSafeImage();
        // Drops spotlights still waiting from the previous step, which would otherwise light up a
        // control the player no longer needs.
        CancelInvoke();
        // Later steps have no message. The return comes after the clean-up above, so the last
        // step's timers and guard are still removed.
        if (step > TutorialStep.ClaimExpeditionRewards) return;
        var manager = TutorialManager.Instance;
        var messages = manager != null ? manager.tutorialMessages : null;
        if (tutorialText != null) tutorialText.text = messages?.GetText(step) ?? "";
        if (tutorialSubText != null) tutorialSubText.text = messages?.GetSubText(step) ?? "";
        // From LoadExpedition back, the container's visibility is left alone here; later steps
        // force it visible, even if it was hidden for casting.
        if (step > TutorialStep.LoadExpedition) SetTutorialMessageContainer(true);
        switch (step)
        {
            case TutorialStep.TotemDialog1:
            case TutorialStep.TotemDialog2:
            case TutorialStep.TotemDialog3:
            case TutorialStep.TotemDialog4:
                ShowTotemLine(messages?.GetText(step) ?? "");
                break;
            case TutorialStep.BuildTotem0Button:
                totemDialog.Live()?.gameObject.SetActive(false);
                // The totem dialog closes at once and the spotlight follows after a quarter
                // second. The button is looked up when the timer fires, not now.
                Invoke(nameof(FocusBuildTotem0Button), 0.25f);
                break;
            case TutorialStep.GoOnExpeditionMapButton:
                // Returns to the default screen first, because the map button is spotlighted right
                // away and not after a delay.
                ShowUI();
                FocusMapButton();
                break;
            case TutorialStep.GoOnExpeditionIslandButton:
                // The old spotlight goes at once and the new one waits. If the step changes within
                // that time, the CancelInvoke above discards the waiting one.
                HideFocusRect();
                Invoke(nameof(FocusFirstExpeditionIslandButton), 0.25f);
                break;
            case TutorialStep.GoOnExpeditionGoButton:
                HideFocusRect();
                Invoke(nameof(FocusFirstExpeditionGoButton), 0.5f);
                break;
            case TutorialStep.CastButton:
                SlideToTopThenFocusCastButton();
                break;
            case TutorialStep.CatchFish:
                CloseTutorialPanel(1f, 2f);
                break;
            case TutorialStep.ReturnHomeMapButton:
                // Ends a cast that is still going on, so the player is back at the boat view by
                // the time the map button is spotlighted.
                if (CameraController.GetCameraMode() != CameraController.CameraMode.DefaultBoat) FishingManager.EndCasting();
                Invoke(nameof(FocusMapButton), 1.25f);
                break;
            case TutorialStep.ReturnHomeIslandButton:
                HideFocusRect();
                Invoke(nameof(FocusReturnHomeIslandButton), 0.25f);
                break;
            case TutorialStep.ReturnHomeGoButton:
                HideFocusRect();
                Invoke(nameof(FocusReturnHomeGoButton), 0.5f);
                break;
        }
        showCompass = false;
    }

    void ShowTotemLine(string line)
    {
        HideFocusRect();
        totemDialog.Live()?.gameObject.SetActive(true);
        if (totemDialogText != null)
        {
            totemDialogText.SetText(line);
            totemDialogText.PlayText();
        }
        // Stops a shake left from the previous line, so that quick presses do not stack rotations
        // on the head.
        Tweens.Kill(HeadTweenId);
        totemDialogHead.Live()?.PunchRotation(new Vector3(0f, 0f, 15f), 0.5f, 10, 1f).SetId(HeadTweenId);
    }

    void SlideToTopThenFocusCastButton()
    {
        // Without something to slide, the spotlight comes at once, so the step still shows the
        // player what to press.
        if (tutorialContainer == null || targetPositionTop == null)
        {
            FocusCastButton();
            return;
        }
        Tweens.Kill(TweenId);
        var rt = tutorialContainer;
        var to = TopOpenPosition();
        // Starts from the container's present place, for instance the bottom position set for
        // FindFish, and brings the spotlight after the one-second slide.
        Tween.To(() => rt.position, v => rt.position = v, to, 1f).SetEase(Ease.InOutSine).SetId(TweenId).OnComplete(FocusCastButton);
    }

    /// <summary>
    /// Shifts the open message right by half its width, so that a container placed by its centre
    /// starts at the target. With a width of 400 and a canvas scale of 0.5, WorldUnits gives 200
    /// and the shift is 100.
    /// </summary>
    Vector3 TopOpenPosition() => targetPositionTop.position + new Vector3(WorldUnits(tutorialContainerSizeDelta.X) * 0.5f, 0f, 0f);

    /// <summary>
    /// Sizes are in canvas units but positions are in world units, so a size must be scaled before
    /// it is added to a position. Without a canvas the scale counts as 1.
    /// </summary>
    float WorldUnits(float interfaceUnits) => interfaceUnits * (canvasRect != null ? canvasRect.lossyScale.X : 1f);

    // ---- the message container ----

    public void SetTutorialMessageContainer(bool active) =>
        tutorialContainer.Live()?.gameObject.SetActive(active && Step != TutorialStep.Complete);

    public void OpenTutorialPanel(float transitionTime, float delay)
    {
        Tweens.Kill(TweenId);
        // Set before the null check, so the state follows the request even when there is nothing
        // to animate.
        showingTutorialPanel = true;
        if (tutorialContainer == null || targetPositionTop == null) return;
        var rt = tutorialContainer;
        // Size and position run with the same time, delay and id, so they move as one and are
        // killed together.
        Tween.To(() => rt.sizeDelta, v => rt.sizeDelta = v, tutorialContainerSizeDelta, transitionTime).SetDelay(delay).SetEase(Ease.OutQuad).SetId(TweenId);
        Tween.To(() => rt.position, v => rt.position = v, TopOpenPosition(), transitionTime).SetDelay(delay).SetEase(Ease.OutQuad).SetId(TweenId);
    }

    public void CloseTutorialPanel(float transitionTime, float delay) => Close(transitionTime, delay, 0f);

    public void CloseTutorialPanelFinal(float transitionTime, float delay) => Close(transitionTime, delay, -200f);

    /// <summary>
    /// Folds the message to zero size at the top target. The shift moves the end point sideways: 0
    /// for a normal close, -200 for the final one, which ends further left.
    /// </summary>
    void Close(float transitionTime, float delay, float shift)
    {
        Tweens.Kill(TweenId);
        showingTutorialPanel = false;
        if (tutorialContainer == null || targetPositionTop == null) return;
        var rt = tutorialContainer;
        var to = targetPositionTop.position + new Vector3(shift, 0f, 0f);
        Tween.To(() => rt.sizeDelta, v => rt.sizeDelta = v, Vector2.Zero, transitionTime).SetDelay(delay).SetEase(Ease.InQuad).SetId(TweenId);
        Tween.To(() => rt.position, v => rt.position = v, to, transitionTime).SetDelay(delay).SetEase(Ease.InQuad).SetId(TweenId);
    }

    public void TriggerToggleTutorialPanel()
    {
        if (!showingTutorialPanel) OpenTutorialPanel(0.5f, 0f);
        else if (Step > TutorialStep.FindFish) CloseTutorialPanel(0.5f, 0f);
    }

    public bool IsShowingTutorialPanel() => showingTutorialPanel;

    public void SetTutorialContainerBottom()
    {
        if (tutorialContainer == null || targetPositionBottom == null) return;
        // Raises the container by half its height so that its lower edge rests on the target when
        // it is placed by its centre. A height of 120 at scale 1 gives 60.
        tutorialContainer.position = targetPositionBottom.position + new Vector3(0f, WorldUnits(tutorialContainer.sizeDelta.Y) * 0.5f, 0f);
    }

    // ---- the totem dialog ----

    public void ShowTotemDialog()
    {
        if (totemDialogCanvasGroup != null)
        {
            var group = totemDialogCanvasGroup;
            // Starts invisible and slightly small, then fades in and springs to full size. These
            // tweens carry no id, so killing the message's slides does not stop them.
            group.alpha = 0f;
            Tween.To(() => group.alpha, v => group.alpha = v, 1f, 0.25f).SetEase(Ease.OutSine);
        }
        if (totemDialog != null)
        {
            var t = totemDialog;
            t.localScale = new Vector3(0.95f);
            Tween.To(() => t.localScale, v => t.localScale = v, Vector3.One, 0.5f).SetEase(Ease.OutElastic);
            t.gameObject.SetActive(true);
        }
        // Deactivates the whole HUD object, not just its display, so it must be activated again
        // before it can fade back in; TutorialManager does that when TotemDialog4 completes.
        HUD.Instance.Live()?.gameObject.SetActive(false);
    }

    public void TriggerCompleteTotemDialog()
    {
        // The first press while text is still typing just finishes the line; it takes another
        // press to move on, so a line cannot be skipped unread by accident.
        if (totemDialogText != null && totemDialogText.IsPlaying())
        {
            totemDialogText.CompleteText();
            return;
        }
        // Read once, because completing the step changes what Step returns.
        var step = Step;
        // The dialog stays open after these two steps, as the next line is typed into the same
        // box.
        if (step is TutorialStep.TotemDialog1 or TutorialStep.TotemDialog2) TutorialManager.CompleteTutorialStep(step);
        else if (step is TutorialStep.TotemDialog3 or TutorialStep.TotemDialog4)
        {
            // Completing comes first, since it redraws the panel for the next step; hiding the
            // dialog afterwards has the last word.
            TutorialManager.CompleteTutorialStep(step);
            totemDialog.Live()?.gameObject.SetActive(false);
        }
    }

    // ---- overlay, compass, interface ----

    public void ShowTapOverlay(bool show) => tapOverlay.Live()?.SetActive(show);

    public void UpdateCompassDisplay() => showCompass = false;

    public void ShowUI() => UIPanelSwitcher.Instance.Live()?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Fade);

    // ---- the spotlight ----

    public bool IsShowingFocus() => focusRect != null && focusRect.gameObject.activeSelf;

    public void HideFocusRect()
    {
        if (focusRect == null) return;
        // Cancels a timer on the spotlight itself, as the guard is removed on the next line. Focus
        // calls this panel has scheduled are not affected and can still fire.
        focusRect.CancelInvoke(nameof(FocusRect.HideSafeImage));
        focusRect.HideSafeImage();
        focusRect.target = null;
        focusRect.gameObject.SetActive(false);
    }

    public void FocusTarget(RectTransform target) => Play(target, circular: false);

    void Play(RectTransform target, bool circular)
    {
        // A missing target leaves the current spotlight as it is instead of hiding it.
        if (focusRect == null || target == null) return;
        // HideFocusRect switches this object off, so it has to be active again before it plays.
        focusRect.gameObject.SetActive(true);
        focusRect.Play(target, circular);
    }

    public void FocusCastButton()
    {
        // The cast button sits on the default screen, so that screen is brought back before the
        // circular spotlight is drawn.
        ShowUI();
        Play(castButton, circular: true);
    }

    public void FocusMapButton() => FocusTarget(mapButton);
    public void FocusReturnHomeGoButton() => FocusTarget(returnHomeGoButton);
    public void FocusFirstExpeditionGoButton() => FocusTarget(firstExpeditionGoButton);
    public void FocusCompendiumBonusButton() => FocusTarget(compendiumBonusButton);
    public void FocusPostTutorialGoalsButton() => FocusTarget(postTutorialGoalsButton);
    public void FocusShopButton() => FocusTarget(shopButton);
    public void FocusCommonChestButton() => FocusTarget(commonChestButton);

    void IShopTutorialFocus.FocusCommonChestButton(RectTransform button)
    {
        // The shop can hand over its own button, which replaces the stored one for later calls
        // too; with null the stored button is used.
        if (button != null) commonChestButton = button;
        FocusCommonChestButton();
    }

    public void FocusReturnHomeIslandButton()
    {
        // Keeps the map still, so the island cannot scroll out from under its spotlight.
        MapPanel.LockScroll();
        FocusTarget(returnHomeIslandButton);
    }

    public void FocusFirstExpeditionIslandButton()
    {
        MapPanel.LockScroll();
        FocusTarget(firstExpeditionIslandButton);
    }

    public void FocusBuildTotem0Button()
    {
        // Follows the totem's buildable to its unlock button and that button's toggle. If a link
        // is missing the target ends up null, and Play then shows nothing new.
        var button = BuildableManager.GetBuildable(BuildableID.id_totem0).Live()?.buildableUnlockButton;
        var toggle = button.Live()?.buttonAvailabilityToggle;
        FocusTarget(toggle.Live()?.transform as RectTransform);
    }

    // ---- roles the fishing loop and the goal list reach ----

    void IFishingTutorialHints.ShowTapOverlay(bool show) => ShowTapOverlay(show);
    /// <summary>
    /// Goes through TutorialManager's static method, which comes back to the panel registered
    /// there.
    /// </summary>
    void IFishingTutorialHints.ShowTutorialAfterCasting() => TutorialManager.ShowTutorialAfterCasting();
    void IFishingTutorialHints.HideTutorialMessage() => SetTutorialMessageContainer(false);
    void IIntroTutorialCasting.TryHideTutorialForCasting() => TutorialManager.TryHideTutorialForCasting();
    void ITutorialFocus.HideFocus() => HideFocusRect();
    /// <summary>
    /// Redraws the step in full, while its counterpart below merely hides the container and leaves
    /// the spotlight and timers running.
    /// </summary>
    void ITutorialMessage.ShowTutorialMessage() => UpdateTutorialDisplay();
    void ITutorialMessage.HideTutorialMessage() => SetTutorialMessageContainer(false);
}
