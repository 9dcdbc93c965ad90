/*
 * Takes a reeled-in fish through the catch card and back to fishing. ClaimHookedFish flies its
 * head to the stage, and the end of that flight runs ClaimHookedFishFinish, which records the
 * catch and shows the card. The card's buttons lead to KeepFish or ReleaseFish; both clear the
 * stage and go through ReturnToCasting, which aims again or ends fishing. Throughout, hookedFish
 * and _stagedHead describe what is on the stage, and DropStagedFish clears them together.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Fishing;

public partial class FishingManager
{
    public const float CaughtFishCameraTransition = 1.5f;
    /// <summary>
    /// Invoke takes a method name as text; nameof keeps it matching when the method is renamed.
    /// </summary>
    public const string SetDefaultUIMethod = nameof(SetDefaultUI);

    // the head of the fish on the catch stage, kept so that it can be cleared even if the fish is gone
    Transform _stagedHead;

    /// <summary>The reeled-in fish flies to the catch stage in front of the camera; the card follows.</summary>
    void ClaimHookedFish()
    {
        var fish = hookedFish;
        CameraController.SetCameraMode(CameraController.CameraMode.CaughtFish, CaughtFishCameraTransition);
        fish.SetCaught();
        spawnedFish.Remove(fish);

        var head = fish.head;
        _stagedHead = head;
        // The head leaves the fish's own hierarchy here, so destroying the fish no longer removes
        // it; DropStagedFish therefore destroys both.
        head.SetParent(caughtFishParent, true);

        // Shrinks the fish on screens narrower than 9:16. At 1080 by 2400 the ratio is 0.45 and
        // the factor 0.8; wider screens stay at 1. The float cast prevents an integer division.
        float s = MathF.Min(1f, (Screen.width / (float)Screen.height) / 0.5625f);
        float k = s * fish.GetFishDisplayScale();
        float length = fish.GetFishLength();
        var claim = Tween.Sequence().SetTarget(this);
        claim.Insert(0f, head.TweenLocalRotation(Quaternion.Identity, 1f));
        claim.Insert(0f, head.TweenScale(k, 1f));
        // The sideways move swings out to 5 and back to 0 in two half-second parts, while the
        // other tweens fill the whole second.
        claim.Insert(0f, head.TweenLocalPositionX(5f, 0.5f).SetEase(Ease.OutSine));
        claim.Insert(0.5f, head.TweenLocalPositionX(0f, 0.5f).SetEase(Ease.InSine));
        claim.Insert(0f, head.TweenLocalPositionY(0f, 1f));
        // Offset by half the scaled length: a scale of 0.8 and a length of 1 give -0.4.
        claim.Insert(0f, head.TweenLocalPositionZ(-(k * length * 0.5f), 1f));
        claim.OnComplete(ClaimHookedFishFinish);
        SoundEffects.PlaySound(SoundEffects.Sound.FISH_CATCH);
    }

    public void ClaimHookedFishFinish()
    {
        var fish = hookedFish;
        // The fish can be destroyed during the one-second flight. Then nothing is recorded, the
        // stage is emptied and play moves on without a card.
        if (fish == null || fish.fishData == null)
        {
            DropStagedFish();
            ReturnToCasting();
            return;
        }
        var data = fish.fishData;
        string id = data.fishId;

        // Read before LogCatch, because the notification below depends on whether the species was
        // known before this catch.
        bool caughtBefore = CatchCompendium.HasCaughtFish(id);
        // While the fish's island is locked, neither the compendium nor the goals count the catch,
        // but the card and the reports further down still follow.
        if (CatchCompendium.HasUnlockedIslandForFish(id))
        {
            CatchCompendium.LogCatch(id, fish.size);
            if (!caughtBefore && IntroTutorial.GetCurrentTutorialStep() >= TutorialStep.ReturnHomeMapButton)
            {
                NotificationManager.QueueCompendiumNotification(data.fishName, data.GetRarityColor());
                FishingTutorial.HideTutorialMessage();
            }
            FishingGoals.CompleteGoalsForCatch(id);
        }
        bool voyage = GameContext.CurrentContext == ContextType.Voyage;
        if (voyage && CatchReports.HasActiveQuestForFish(id)) NotificationManager.QueueQuestNotification();

        fish.SetPseudoSwimming(true);
        if (fish.colorBody != null) UtilFunctions.SetLayerRecursively(fish.colorBody.gameObject, WorldLayers.UIOverlay);

        // Filled before the panel switch, so the card does not open with the previous fish.
        CaughtFishPanel.Instance.Live()?.Set(data, fish.size, fish.GetValue());
        SetPanel(CaughtFishPanel.PanelID, UIPanel.TransitionType.Pop);

        if (GameContext.CurrentContext == ContextType.Fishing) CatchReports.LogTaskCatch(id);
        CatchReports.LogCaughtFish(id);

        if (voyage)
        {
            // The same verification data serves the voyage report and the tournament entry.
            var verification = fish.GetVoyageVerificationData();
            CatchReports.LogVoyageCatch(verification.GetVoyageFishId());
            if (id == GameContext.dailyTournamentLargestFishId)
            {
                CatchReports.SubmitTournamentFish(verification);
                NotificationManager.QueueTournamentNotification();
            }
            // Uses the position at the bite, since the fish has been reeled in and staged by now.
            CatchReports.CheckAndSetCatchLocation(id, fish.PositionAtBite);
        }
    }

    /// <summary>Keep: the card's fish goes into the basket; a full basket opens the basket screen instead.</summary>
    public void KeepFish()
    {
        if (!HasCardFish()) return;
        var fish = hookedFish;
        // On failure the fish stays hooked and staged, so the player can make room and press keep
        // again, or release it.
        if (!InventoryManager.AddFish(fish.fishData.fishId, fish.size, fish.GetValue()))
        {
            InventoryPanel.SetInventoryIntent(InventoryPanel.InventoryIntent.FishingInventoryFull);
            SetPanel(InventoryPanel.PanelID, UIPanel.TransitionType.Pop);
            return;
        }
        ReturnToCasting();
        DropStagedFish();
        IntroTutorial.CompleteTutorialStep(TutorialStep.CatchFish);
        if (InventoryManager.IsInventoryFull()) IntroTutorial.CompleteTutorialStep(TutorialStep.FillInventory);
    }

    /// <summary>
    /// The catch was already recorded when the card opened; releasing skips the basket and the
    /// tutorial steps but does not undo that record.
    /// </summary>
    public void ReleaseFish()
    {
        if (!HasCardFish()) return;
        ReturnToCasting();
        DropStagedFish();
    }

    /// <summary>
    /// True with a live fish on the card. A fish destroyed meanwhile (its voyage chunk dropped) takes
    /// the card down with it: back to aiming.
    /// </summary>
    bool HasCardFish()
    {
        if (hookedFish != null && hookedFish.fishData != null) return true;
        // A destroyed fish compares equal to null although the reference is still there;
        // ReferenceEquals tells it from a field that was cleared. With nothing left over, as on a
        // second press after keeping, the call only returns false.
        bool leftover = _stagedHead != null || !ReferenceEquals(hookedFish, null);
        if (leftover)
        {
            DropStagedFish();
            ReturnToCasting();
        }
        return false;
    }

    /// <summary>
    /// Handles a missing head or fish separately, and a repeated call finds both fields empty and
    /// does nothing.
    /// </summary>
    void DropStagedFish()
    {
        if (_stagedHead != null) Destroy(_stagedHead.gameObject);
        if (hookedFish != null) Destroy(hookedFish.gameObject);
        _stagedHead = null;
        hookedFish = null;
    }

    /// <summary>Aims again when a fish is within reach of the player; otherwise fishing ends.</summary>
    public void ReturnToCasting()
    {
        GetNearestFish(PlayerPosition, out float distance);
        // A fish exactly at the limit still counts as within reach.
        if (distance > ReturnToCastingRange)
        {
            EndCasting();
            return;
        }
        BackToAiming();
    }

    /// <summary>Leaves fishing mode: the boat or the player stops fishing, and the main panel returns a second later.</summary>
    public static void EndCasting() => Instance.Live()?.EndFishing();

    void EndFishing()
    {
        var player = ThePlayer;
        if (player != null && player.inBoat)
        {
            // Aboard, the boat holds the fishing state, so it is switched off there and the
            // player's local rotation is reset; on foot the player's own state is switched off.
            BoatManager.GetBoat().Live()?.SetFishing(false);
            player.transform.localRotation = Quaternion.Identity;
        }
        else player.Live()?.SetFishing(false);

        SetPanel("", UIPanel.TransitionType.Immediate);
        NotificationManager.HideAndClearNotifications();
        CameraController.SetCameraMode(player != null && player.inBoat
            ? CameraController.CameraMode.DefaultBoat : CameraController.CameraMode.DefaultWalking);
        CameraController.SetMoveViaFixedUpdate(true);
        Invoke(SetDefaultUIMethod, 1f);
    }

    /// <summary>
    /// Public and without parameters, as it is started by name from EndFishing after the one-second
    /// delay.
    /// </summary>
    public void SetDefaultUI()
    {
        HudObject.SetActive(true);
        FishingTutorial.ShowTutorialAfterCasting();
        SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Pop);
    }
}
