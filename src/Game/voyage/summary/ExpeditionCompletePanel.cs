/*
 * Plays the trip summary as a chain of timed Invokes: SetUp queues the catch, PlayNextFish repeats
 * until the queue is empty, PlayNextFishingAssistant follows if away earnings are waiting, and
 * EndPlay brings up the pet bonus and the buttons. The total grows alongside, as
 * IncrementTotalFishValue starts a routine for each amount. TriggerSkip cuts the chain and takes
 * the total from the inventory and the earnings queue instead. TriggerNext and TriggerDoubleUp pay
 * from totalFishValue, so they can empty those sources first. Play must be called before the panel
 * is enabled, or nothing starts.
 */
using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Home;
using IsleAngler.Game.Home.Assistants;
using IsleAngler.Game.Home.Hooks;
using IsleAngler.Game.Home.Pets;

namespace IsleAngler.Game.Voyage.Summary;

/// <summary>
/// Panel "expeditionComplete", shown on arriving home with a catch: the fish pop out of the basket
/// one by one and fly their coins into a running total, the assistants' away earnings follow, the
/// pets' bonus is added on top, and collecting (or collecting double) pays it all out.
/// </summary>
public class ExpeditionCompletePanel : Singleton<ExpeditionCompletePanel>, IExpeditionCompletePanel, IExpeditionCoinTotal
{
    public const string PanelID = "expeditionComplete";
    public const float FirstFishDelay = 2f;
    public const float NextFishDelay = 0.25f;
    public const float AfterFishToAssistants = 2f;
    public const float AfterFishToEnd = 2.5f;
    public const float NextAssistantDelay = 0.25f;
    public const float AfterAssistantsToEnd = 2f;
    public const float PetLineToButtons = 0.5f;
    public const float CollectToFinish = 0.75f;

    public FishDataList allFish;
    public Text totalFishValueText;
    public Text petBonusText;
    public Text idleEarningsFishingAssistant1;
    public Text idleEarningsFishingAssistant2;
    public Text idleEarningsFishingAssistant3;
    public GameObject fishingAssistantPortrait1;
    public GameObject fishingAssistantPortrait2;
    public GameObject fishingAssistantPortrait3;
    public GameObject fishingAssistantGroup;
    public Image idleTimeFill;
    public Text idleTimeText;
    public GameObject nextButton;
    public GameObject doubleUpButton;
    public GameObject skipButton;
    public RectTransform basket;
    public Prefab expeditionCompleteFishPrefab;
    public RectTransform expeditionCompleteFishParent;
    public bool playOnNextOpen;
    public int idleFishingAssistantIndex;
    /// <summary>
    /// Holds the total without the pets' bonus, which is worked out from it when shown and again
    /// when paid.
    /// </summary>
    public long totalFishValue;
    /// <summary>
    /// A copy of the catch: dequeuing leaves the inventory whole, which TriggerSkip relies on for
    /// its total.
    /// </summary>
    public Queue<InventoryItem> inventoryItems = new();
    public List<ExpeditionCompleteFish> expeditionCompleteFishList = new();
    /// <summary>
    /// Handles of amounts still to be added, kept so that TriggerSkip can stop them.
    /// </summary>
    public List<Routine> coinGainCoroutines = new();

    Text[] Rows => new[] { idleEarningsFishingAssistant1, idleEarningsFishingAssistant2, idleEarningsFishingAssistant3 };
    GameObject[] Portraits => new[] { fishingAssistantPortrait1, fishingAssistantPortrait2, fishingAssistantPortrait3 };

    /// <summary>Arms the sequence for the next showing.</summary>
    public void Play() => playOnNextOpen = true;

    protected override void OnEnable()
    {
        if (!playOnNextOpen) return;
        // Used up at once, so enabling the panel again without a new Play doesn't restart the
        // sequence.
        playOnNextOpen = false;
        SetUp();
    }

    void SetUp()
    {
        coinGainCoroutines.Clear();
        basket.Live()?.gameObject.SetActive(true);
        skipButton.Live()?.SetActive(true);
        inventoryItems.Clear();
        expeditionCompleteFishList.Clear();
        foreach (var item in InventoryManager.GetInventoryItems()) inventoryItems.Enqueue(item);

        AwayEarningsLines.ShowAssistantRows(Rows, Portraits);

        nextButton.Live()?.SetActive(false);
        doubleUpButton.Live()?.SetActive(false);
        petBonusText.Live()?.gameObject.SetActive(false);
        totalFishValueText.Live()?.gameObject.SetActive(false);

        AwayEarningsLines.ShowAwayTime(idleTimeFill, idleTimeText);

        totalFishValue = 0;
        idleFishingAssistantIndex = 0;
        // The same test picks the step after the last fish, so the group shows only when its rows
        // will be played.
        fishingAssistantGroup.Live()?.SetActive(IdleFishingManager.GetTotalQueuedIdleEarnings() > 0);
        Invoke(nameof(PlayNextFish), FirstFishDelay);
    }

    /// <summary>
    /// The count is tested twice: first so that an empty catch passes through, then after the
    /// dequeue to choose the next step. Three fish appear about 2, 2.25 and 2.5 s after SetUp; the
    /// basket hides with the third, and the assistants start at about 4.5 s or, with none waiting,
    /// EndPlay runs at about 5 s.
    /// </summary>
    public void PlayNextFish()
    {
        if (inventoryItems.Count > 0)
        {
            var item = inventoryItems.Dequeue();
            var species = allFish?.GetFishData(item.id);
            if (basket != null)
            {
                // Set larger first, so that the tween has something to settle back from.
                basket.localScale = new Vector3(1.2f);
                basket.transform.TweenScale(1f, 0.24f).SetEase(Ease.OutElastic).SetId(basket.gameObject.InstanceId);
            }
            if (expeditionCompleteFishPrefab != null)
            {
                var icon = Instantiate(expeditionCompleteFishPrefab, expeditionCompleteFishParent).GetComponent<ExpeditionCompleteFish>();
                if (icon != null)
                {
                    // Set also starts the icon's flight, which sends its coins off a second later;
                    // the total isn't raised here.
                    icon.Set(species, item.fishValue);
                    expeditionCompleteFishList.Add(icon);
                }
            }
            AwayEarningsLines.Pop();
        }
        if (inventoryItems.Count > 0)
        {
            Invoke(nameof(PlayNextFish), NextFishDelay);
            return;
        }
        basket.Live()?.gameObject.SetActive(false);
        if (IdleFishingManager.GetTotalQueuedIdleEarnings() > 0) Invoke(nameof(PlayNextFishingAssistant), AfterFishToAssistants);
        else Invoke(nameof(EndPlay), AfterFishToEnd);
    }

    public void PlayNextFishingAssistant()
    {
        // The old index is passed and the field then moves on, so the first call flies row 0. The
        // result says whether another call is needed.
        bool more = AwayEarningsLines.FlyAssistantRow(Rows, idleFishingAssistantIndex++, HUD.SpawnFloatingCoinGainCanvasExpeditionComplete);
        if (more) Invoke(nameof(PlayNextFishingAssistant), NextAssistantDelay);
        else Invoke(nameof(EndPlay), AfterAssistantsToEnd);
    }

    public void EndPlay()
    {
        // Only lets go of the handles; a routine still waiting goes on and adds its amount.
        coinGainCoroutines.Clear();
        // With a bonus, the buttons wait half a second behind its line; without one they come at
        // once.
        if (PetManager.GetTotalPetBonus() > 0f)
        {
            ShowPetBonus();
            Invoke(nameof(ShowCollectButtons), PetLineToButtons);
        }
        else ShowCollectButtons();
        skipButton.Live()?.SetActive(false);
    }

    /// <summary>The pets' bonus on the current total, in whole coins.</summary>
    public long GetPetBonus() => PetManager.BonusOn(totalFishValue, PetManager.GetTotalPetBonus());

    void ShowPetBonus() => AwayEarningsLines.ShowPetBonus(petBonusText, totalFishValue);

    public void ShowCollectButtons() => AwayEarningsLines.ShowCollectButtons(nextButton, doubleUpButton);

    // ---- the running total ----

    public void IncrementTotalFishValue(long fishValue, float delay) => coinGainCoroutines.Add(StartCoroutine(AddToTotal(fishValue, delay)));

    IEnumerator AddToTotal(long fishValue, float delay)
    {
        // The amount joins the total only after the delay, so until then neither the text nor a
        // payment includes it.
        yield return new WaitForSeconds(delay);
        totalFishValue += fishValue;
        ShowTotal();
    }

    void ShowTotal() => AwayEarningsLines.ShowTotal(totalFishValueText, totalFishValue);

    RectTransform ICoinTotalPanel.TotalTarget => totalFishValueText != null ? totalFishValueText.rectTransform : null;

    // ---- the buttons ----

    public void TriggerSkip()
    {
        // Skipping is ignored until the intro tutorial is complete.
        if (IntroTutorial.GetCurrentTutorialStep() != TutorialStep.Complete) return;
        foreach (var icon in expeditionCompleteFishList)
            if (icon.Live() != null) icon.Destroy();
        expeditionCompleteFishList.Clear();
        HUD.ClearAllFloatingCoinGain();
        // An amount still waiting would otherwise be added on top of the full total set below.
        foreach (var routine in coinGainCoroutines) StopCoroutine(routine);
        coinGainCoroutines.Clear();
        foreach (var row in Rows) row.Live()?.gameObject.SetActive(false);
        // Assigned, not added, because it covers what was already counted. With 300 in fish, 120
        // of it counted, and 50 from the assistants, the total becomes 350, not 470.
        totalFishValue = IdleFishingManager.GetTotalQueuedIdleEarnings() + InventoryManager.GetTotalFishValue();
        ShowTotal();
        basket.Live()?.gameObject.SetActive(false);
        skipButton.Live()?.SetActive(false);
        // Whichever step is pending must go, or it would carry on the sequence behind the collect
        // buttons.
        CancelInvoke(nameof(PlayNextFish));
        CancelInvoke(nameof(PlayNextFishingAssistant));
        CancelInvoke(nameof(EndPlay));
        CancelInvoke(nameof(ShowCollectButtons));
        ShowCollectButtons();
        // Needs the full total set above, since the bonus is worked out from it.
        ShowPetBonus();
    }

    /// <summary>Collect: the catch and the assistants' queue are emptied and saved first, then the total and the bonus are paid.</summary>
    public void TriggerNext()
    {
        // Hidden before anything is paid, so a second press can't start another payment.
        nextButton.Live()?.SetActive(false);
        doubleUpButton.Live()?.SetActive(false);
        totalFishValueText.Live()?.gameObject.SetActive(false);
        petBonusText.Live()?.gameObject.SetActive(false);
        // The payment reads totalFishValue, so emptying the sources doesn't change the amount.
        ClearPaidSources();
        Pay();
        Invoke(nameof(Next), CollectToFinish);
    }

    /// <summary>Collect double: pays now and again with the collect 0.75 s later; the sources are emptied before the first payment.</summary>
    public void TriggerDoubleUp()
    {
        nextButton.Live()?.SetActive(false);
        doubleUpButton.Live()?.SetActive(false);
        ClearPaidSources();
        Pay();
        // TriggerNext pays the same total again, since nothing resets it, and finds the sources
        // already empty. A total of 350 is paid twice, each time with its bonus, and Next follows
        // 1.5 s after the press.
        Invoke(nameof(TriggerNext), CollectToFinish);
    }

    // an empty basket is never summarised again, so a quit after a payment cannot replay it
    static void ClearPaidSources()
    {
        InventoryManager.ClearInventory();
        IdleFishingManager.ClearQueuedIdleEarnings();
    }

    void Pay()
    {
        long amount = AwayEarningsLines.WithPetBonus(totalFishValue);
        // The hidden text still has its position, so the coins start where the total stood; with
        // no text they start at the world origin.
        var from = totalFishValueText != null ? totalFishValueText.transform.position : Vector3.Zero;
        HUD.SpawnFloatingCoinGainCanvas(from, amount);
    }

    /// <summary>
    /// The last step of collecting, reached once however the player collected: it completes the
    /// tutorial step, starts the reward offers only if the idle fishing goal is complete, and then
    /// finishes the panel.
    /// </summary>
    public void Next()
    {
        IntroTutorial.CompleteTutorialStep(TutorialStep.ClaimExpeditionRewards);
        if (HomeGoals.IsComplete(HomeGoals.BuildIdleFishingPerson)) ProgressionRewardOffers.StartProgressionRewardOffers();
        GetComponent<UIPanel>().Live()?.PanelFinished();
    }
}
