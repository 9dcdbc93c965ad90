/*
 * Runs the timed part of the card reveal and decides what a tap does. The stage's ClaimNext fills
 * the panel through Set and then calls Play, which resets the card, starts its flight and
 * schedules the follow-up steps by card kind. A tap calls TriggerClaim, which goes back to
 * ClaimNext while cards remain, and otherwise restores the screen for the chest's source and ends
 * the reveal. Set must come before Play, because Play reads the card fields it stores.
 */
using IsleAngler.Engine.Core;
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Shop.Hooks;

namespace IsleAngler.Game.Shop.Chests;

public partial class LootboxPanel
{
    /// <summary>The card flies up out of the crate, turns from its back to its face and settles.</summary>
    public void Play()
    {
        Reset();
        // The card being shown has already left the list, so pulling one of 3 cards shows 2 here.
        SetRemainingPulls(LootboxAnimation.Instance.Live()?.GetNumberOfRemainingContents() ?? 0);
        if (lootCard != null)
        {
            // The back narrows to zero width from 0.5 s to 1 s and the front widens from 1 s to
            // 1.5 s, so the swap happens edge-on and looks like a turn. The sequence is tied to
            // lootCard so that Reset can kill it through that target.
            var seq = Tween.Sequence().SetTarget(lootCard);
            seq.Insert(0f, lootCard.TweenAnchoredPositionY(600f, 1f).SetEase(Ease.OutCubic));
            seq.Insert(0f, lootCard.TweenScale(1f, 1.5f).SetEase(Ease.OutQuad));
            if (cardBack != null) seq.Insert(0.5f, cardBack.TweenScale(new Vector3(0f, 1f, 1f), 0.5f).SetEase(Ease.InCirc));
            if (cardFront != null) seq.Insert(1f, cardFront.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutCirc));
            seq.Insert(1f, lootCard.TweenAnchoredPositionY(200f, 0.5f).SetEase(Ease.InCubic));
        }

        // The steps wait for 1.5 s, when the flight ends. A boat card also plays its progression
        // at 2 s, so its EndPlay comes a second later than for the other kinds.
        if (boatCard != null)
        {
            Invoke(nameof(ShowLootboxBoatCardQuantity), 1.5f);
            Invoke(nameof(PlayLootboxBoatCardProgression), 2f);
            Invoke(nameof(EndPlay), 2.5f);
            Invoke(nameof(ShowHelpText), 1.5f);
        }
        else if (hatCard != null || petCard != null)
        {
            Invoke(nameof(EndPlay), 1.5f);
            Invoke(nameof(ShowHelpText), 1.5f);
        }
        else if (kibbleCard != null)
        {
            Invoke(nameof(ShowLootboxKibbleCardQuantity), 1.5f);
            Invoke(nameof(EndPlay), 1.5f);
            Invoke(nameof(ShowHelpText), 1.5f);
        }
        else if (pearlCard != null)
        {
            // Pearl and reputation cards have no help text, so ShowHelpText is not scheduled for
            // them.
            Invoke(nameof(ShowLootboxPearlCardQuantity), 1.5f);
            Invoke(nameof(EndPlay), 1.5f);
        }
        else if (reputationCard != null)
        {
            Invoke(nameof(ShowLootboxReputationCardQuantity), 1.5f);
            Invoke(nameof(EndPlay), 1.5f);
        }
        else Invoke(nameof(EndPlay), 1.5f);
    }

    public void Reset()
    {
        // Drops the steps still waiting from the previous card; otherwise an old EndPlay could
        // show the hidden objects in the middle of the next flight.
        CancelInvoke();
        boatCardDisplay.Live()?.StopAllCoroutines();
        Tweens.Kill(lootCard);
        Tweens.Kill(cardFront);
        Tweens.Kill(cardBack);
        foreach (var go in disableForAnimation) go.Live()?.SetActive(false);
        if (lootCard != null)
        {
            // These are the starting values the tweens in Play run from: card at zero size, back
            // at full width, front at zero width.
            lootCard.localScale = Vector3.Zero;
            lootCard.anchoredPosition = Vector2.Zero;
        }
        if (cardBack != null) cardBack.localScale = Vector3.One;
        if (cardFront != null) cardFront.localScale = new Vector3(0f, 1f, 1f);
        boatCardHelpText.Live()?.SetActive(false);
        hatCardHelpText.Live()?.SetActive(false);
        petCardHelpText.Live()?.SetActive(false);
        kibbleCardHelpText.Live()?.SetActive(false);
    }

    public void EndPlay()
    {
        foreach (var go in disableForAnimation) go.Live()?.SetActive(true);
    }

    public void ShowHelpText()
    {
        boatCardHelpText.Live()?.SetActive(boatCard != null);
        hatCardHelpText.Live()?.SetActive(hatCard != null);
        petCardHelpText.Live()?.SetActive(petCard != null);
        kibbleCardHelpText.Live()?.SetActive(kibbleCard != null);
    }

    public void ShowLootboxBoatCardQuantity() => boatCardDisplay.Live()?.ShowQuantity();
    public void ShowLootboxKibbleCardQuantity() => kibbleCardDisplay.Live()?.ShowQuantity();
    public void ShowLootboxPearlCardQuantity() => pearlCardDisplay.Live()?.ShowQuantity();
    public void ShowLootboxReputationCardQuantity() => reputationCardDisplay.Live()?.ShowQuantity();
    public void PlayLootboxBoatCardProgression() => boatCardDisplay.Live()?.PlayProgression(0f, 0.5f);

    /// <summary>Bound to the tap-to-continue control: the next card, or the end of the reveal.</summary>
    public void TriggerClaim()
    {
        var stage = LootboxAnimation.Instance;
        if (stage == null) return;
        if (stage.HasAdditionContents())
        {
            SetRemainingPulls(stage.GetNumberOfRemainingContents());
            DanceRemainingPulls();
            stage.ClaimNext();
            return;
        }
        switch (LootboxAnimation.GetLootboxSource())
        {
            case LootboxAnimation.LootboxSource.Shop:
                // Read before the screens change and kept, so the goal steps below depend on the
                // state at the tap.
                bool shipment = ShopGoals.HasGoalInProgress(ShopGoals.BuyBoatPartShipment);
                UIPanelSwitcher.Instance.Live()?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Immediate);
                ChestShopScreens.UpdateHideIfHasSaveValue();
                if (shipment)
                {
                    ChestShopScreens.DelayedTogglePostTutorialGoalPanel(0.5f);
                    ChestShopScreens.UnlockScroll();
                    ShopGoals.CompletePostTutorialGoalStep(ShopGoals.BuyBoatPartShipment);
                }
                break;
            case LootboxAnimation.LootboxSource.World:
                // A chest opened in the world returns to the panel before it, not to the default
                // one.
                UIPanelSwitcher.Instance.Live()?.Back(UIPanel.TransitionType.Pop);
                break;
            case LootboxAnimation.LootboxSource.TournamentReward:
                UIPanelSwitcher.Instance.Live()?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Immediate);
                break;
            case LootboxAnimation.LootboxSource.ProgressionReward:
                // no panel change of its own, but the card panel never stays up with its controls gone
                var switcher = UIPanelSwitcher.Instance.Live();
                // Switches only if the card panel is still current, so a panel opened by other
                // code stays up.
                if (switcher != null && switcher.GetCurrentPanelID() == PanelID)
                    switcher.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Immediate);
                break;
        }
        HUD.SetActive(true, 0.25f);
        Reset();
        // Comes after the panel switch and Reset because it raises OnRevealEnded: handlers then
        // find the card cleared away and the stage hidden.
        stage.EndReveal();
        SaveManager.SaveLootboxKeys();
    }
}
