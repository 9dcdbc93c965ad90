/*
 * Draws one goal as a row and turns the row's two buttons into game actions. The owner assigns a
 * goal and then calls UpdateDisplay, which reads text, icon and reward through
 * PostTutorialGoalManager and shows the collect or the in-progress button according to the goal's
 * completed flag. TriggerCollect claims the reward and has the panel rebuild its rows.
 * TriggerInProgressAction looks up the step's GoalAction and opens a screen, moves the camera or
 * points at the shop. Screens reached by camera open through delayed calls, which Invoke looks up
 * by method name.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Guidance.Npc;
using IsleAngler.Game.Home;
using IsleAngler.Game.Home.Pets;
using IsleAngler.Game.World.Map;

namespace IsleAngler.Game.Guidance.Goals;

/// <summary>One goal's row: what to do, what it pays, and either its collect or its in-progress button.</summary>
public class PostTutorialGoalDisplay : Behaviour
{
    public Text goalText;
    public Text goalSubtext;
    public Image goalIcon;
    public Text rewardLabelText;
    public Text rewardText;
    public Text rewardText2;
    public ButtonAvailabilityToggle collectRewardButton;
    public ButtonAvailabilityToggle inProgressButton;
    public PostTutorialGoal postTutorialGoal;
    /// <summary>The icon sprites by goal icon (scene data).</summary>
    public Func<GoalIcon, Sprite> iconSprites = _ => null;

    /// <summary>
    /// Only stores the goal; the labels and buttons keep their old state until UpdateDisplay runs.
    /// </summary>
    public void SetPostTutorialGoal(PostTutorialGoal goal) => postTutorialGoal = goal;

    /// <summary>
    /// Safe to repeat, because it only copies the goal's present state into the widgets. Without a
    /// goal it returns and leaves them as they are.
    /// </summary>
    public void UpdateDisplay()
    {
        if (postTutorialGoal == null) return;
        var step = postTutorialGoal.postTutorialGoalStep;
        SetText(goalText, PostTutorialGoalManager.GetPostTutorialGoalText(step));
        SetText(goalSubtext, PostTutorialGoalManager.GetPostTutorialGoalSubtext(step));
        if (goalIcon != null) goalIcon.sprite = iconSprites(PostTutorialGoalManager.GetPostTutorialGoalIcon(step));
        bool completed = postTutorialGoal.completed;
        SetText(rewardLabelText, completed ? "收集" : "收获");
        var reward = PostTutorialGoalManager.GetPostTutorialGoalReward(step);
        // Gems are written as plain digits in the invariant culture, while coins and kibble go
        // through the big-number formatter.
        string amount = reward.RewardType == PostTutorialGoalRewardType.Gem
            ? reward.Value.ToString(System.Globalization.CultureInfo.InvariantCulture)
            : UtilFunctions.FormatBigNumber(reward.Value);
        // Both labels get the same amount and sprite and differ only in colour. A reward of type
        // None matches no case, so the labels keep the text they had.
        switch (reward.RewardType)
        {
            case PostTutorialGoalRewardType.Kibble:
                SetText(rewardText, "<sprite=6><color=#E7CBB8> " + amount + "</color>");
                SetText(rewardText2, "<sprite=6><color=#B08E80> " + amount + "</color>");
                break;
            case PostTutorialGoalRewardType.Coin:
                SetText(rewardText, "<sprite=0><color=#FED843> " + amount + "</color>");
                SetText(rewardText2, "<sprite=0><color=#EB991C> " + amount + "</color>");
                break;
            case PostTutorialGoalRewardType.Gem:
                SetText(rewardText, "<sprite=1><color=#EECBFF> " + amount + "</color>");
                SetText(rewardText2, "<sprite=1><color=#9F87FF> " + amount + "</color>");
                break;
        }
        if (collectRewardButton != null)
        {
            // The two buttons take opposite values of completed, so a row with both assigned has
            // one of them active at a time.
            collectRewardButton.gameObject.SetActive(completed);
            collectRewardButton.SetAvailable(completed);
        }
        if (inProgressButton != null)
        {
            inProgressButton.gameObject.SetActive(!completed);
            // Availability is worked out only when the row is drawn, so TriggerInProgressAction
            // tests the same condition again on a press.
            inProgressButton.SetAvailable(ActionAllowedHere(step));
        }
    }

    /// <summary>
    /// A step that needs home is allowed only while the context is Home; other steps are allowed
    /// anywhere.
    /// </summary>
    static bool ActionAllowedHere(PostTutorialGoalStep step) =>
        !PostTutorialGoalManager.RequiresHomeContext(step) || GameContext.contextType == ContextType.Home;

    /// <summary>
    /// Does nothing unless the goal is completed and unclaimed, so a second press after a claim
    /// pays nothing more.
    /// </summary>
    public void TriggerCollect()
    {
        if (postTutorialGoal == null || !postTutorialGoal.completed || postTutorialGoal.rewarded) return;
        // Read the position before the panel refresh below: that refresh destroys the rows the
        // panel holds, this one included. After it, only static calls are made, and nothing here
        // should touch the row's own objects.
        var origin = collectRewardButton != null ? collectRewardButton.transform.position : transform.position;
        PostTutorialGoalManager.ClaimReward(postTutorialGoal.postTutorialGoalStep, origin);
        PostTutorialGoalPanel.Instance.Live()?.UpdatePostTutorialGoalDisplays();
        GoalTutorial.HideFocus();
        // The guided step is read after the claim and the hidden spotlight, so a tutorial
        // restarted here can set a new focus that HideFocus does not clear again.
        var guided = GuidedTutorial.GetCurrentStep();
        if (guided is VeskTutorial.GetUpdateIdleFishingReward or VeskTutorial.GoToCoast or VeskTutorial.GetSecondReward)
            GuidedTutorial.StartVeskTutorial();
    }

    public void TriggerInProgressAction()
    {
        if (postTutorialGoal == null) return;
        var step = postTutorialGoal.postTutorialGoalStep;
        if (!ActionAllowedHere(step)) return;
        // A guided tutorial waiting at SelectCoast is started again before the action itself runs,
        // whatever that action is.
        if (GuidedTutorial.GetCurrentStep() == VeskTutorial.SelectCoast) GuidedTutorial.StartVeskTutorial();
        var entry = PostTutorialGoalTexts.Get(step);
        switch (entry.Action)
        {
            case GoalAction.OpenMap: SetPanel(MapPanel.PanelID, UIPanel.TransitionType.RollOpen); break;
            case GoalAction.ShowConstruction: Focus(BuildableManager.GetBuildable(entry.Target).Live()?.transform); break;
            case GoalAction.ShowCaretaker: Focus(NPCManager.Instance.Live()?.caretaker.Live()?.transform); break;
            case GoalAction.ShowStylist: Focus(NPCManager.Instance.Live()?.stylist.Live()?.transform); break;
            case GoalAction.AssistantScreen: OpenIdleEarner(); break;
            case GoalAction.BoatScreen: OpenBoatUpgrade(); break;
            case GoalAction.BoatScreenNextBoat:
                OpenBoatUpgrade();
                // OpenBoatUpgrade opens its panel after 2 seconds, so the swap at 3 seconds comes
                // one second after the panel is requested. Shortening this delay below 2 would
                // change the boat before the player sees the panel.
                Invoke(nameof(SwapBoat), 3f);
                break;
            case GoalAction.PetScreen: OpenPet(); break;
            case GoalAction.OpenJobBoard: OpenJob(); break;
            case GoalAction.PointAtShop:
                // The spotlight goes to the shop button now, and the common chest button is queued
                // for afterwards.
                GoalTutorial.FocusShopButton();
                GoalTutorial.QueueFocusCommonChestButton();
                break;
            case GoalAction.Message: GenericMessagePanel.ShowMessage(PostTutorialGoalTexts.PetMessage); break;
        }
    }

    /// <summary>
    /// A null target, such as a building or character absent from the scene, leaves the camera
    /// where it is.
    /// </summary>
    static void Focus(Transform target)
    {
        if (target != null) CameraController.Instance.Live()?.ShowFocusSequence(target);
    }

    static void SetPanel(string id, UIPanel.TransitionType transition) => UIPanelSwitcher.Instance.Live()?.SetPanel(id, transition);

    public void OpenMap() => SetPanel(MapPanel.PanelID, UIPanel.TransitionType.RollOpen);
    public void OpenJob() => SetPanel(PanelIds.Task, UIPanel.TransitionType.Pop);

    /// <summary>The camera flies to the screen's subject while the interface steps aside, then the screen opens.</summary>
    void FlyTo(CameraController.CameraMode mode, string uiMethod)
    {
        // The camera calls are given 3 seconds but the screen opens after 2, so the interface does
        // not wait for the full camera time. uiMethod must name a method of this class, hence the
        // nameof arguments at the callers.
        CameraController.SetCameraMode(mode, 3f);
        CameraController.TranslateCameraToTarget(3f);
        SetPanel("", UIPanel.TransitionType.Immediate);
        HUD.Instance.Live()?.gameObject.SetActive(false);
        Invoke(uiMethod, 2f);
    }

    public void OpenIdleEarner()
    {
        // The first idle fishing target is selected before the camera mode changes.
        IdleFishingManager.SetCurrentTargetIndex(0);
        FlyTo(CameraController.CameraMode.IdleFishing, nameof(SetIdleFishingUI));
    }

    public void SetIdleFishingUI() => SetPanel(PanelIds.IdleFishing, UIPanel.TransitionType.Pop);

    public void OpenBoatUpgrade() => FlyTo(CameraController.CameraMode.BoatUpgrade, nameof(SetBoatUpgradeUI));
    public void SetBoatUpgradeUI() => SetPanel(World.Upgrades.BoatUpgradePanel.PanelID, UIPanel.TransitionType.Pop);

    public void OpenPet()
    {
        var panel = EngineObject.FindObjectOfType<PetPanel>(true);
        if (panel != null)
        {
            // The panel is loaded with the active pet before the flight starts, so it is already
            // filled when SetPetUI opens it two seconds later.
            panel.SelectPet(PetManager.Instance.Live()?.petDataList?.GetPetData(PetManager.GetActivePetId()));
            panel.UpdateDisplay();
        }
        FlyTo(CameraController.CameraMode.Pet, nameof(SetPetUI));
    }

    public void SetPetUI() => SetPanel(PetPanel.c_panelName, UIPanel.TransitionType.Pop);

    /// <summary>
    /// Called by name from the BoatScreenNextBoat action; without a boat upgrade panel it does
    /// nothing.
    /// </summary>
    public void SwapBoat() => EngineObject.FindObjectOfType<World.Upgrades.BoatUpgradePanel>(true).Live()?.IncrementBoat();

    /// <summary>
    /// Lets a row work with some of its labels left unassigned.
    /// </summary>
    static void SetText(Text label, string text)
    {
        if (label != null) label.text = text;
    }
}
