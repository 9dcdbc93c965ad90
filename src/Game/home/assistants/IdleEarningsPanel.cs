/*
 * Plays the welcome-back show as a chain of timed Invoke calls and then pays out the total it has
 * built. Play only sets a flag; the next OnEnable starts the show, which sends off one assistant
 * row after another and ends in EndPlay with the pet bonus and the collect buttons. Amounts reach
 * totalIdleValue through IncrementTotalFishValue, and both the bonus line and the payment are
 * worked out from that field. TriggerSkip cuts the chain short by taking the whole queued sum at
 * once. Either collect button leads to TriggerNext and then Next, which lets the show run again.
 */
using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Home.Pets;

namespace IsleAngler.Game.Home.Assistants;

/// <summary>
/// Panel "idleEarnings", the welcome back: each bought assistant's away earnings fly into a running
/// total, the pets' bonus is added on top, and collecting (or collecting double) pays it out.
/// </summary>
public class IdleEarningsPanel : Singleton<IdleEarningsPanel>, IIdleEarningsPanel, IIdleEarningsCoinTotal
{
    /// <summary>
    /// With two assistants bought, the rows leave at about 1.5 and 1.75 seconds, EndPlay follows at
    /// 3.75, and with a pet bonus the buttons appear at 4.25.
    /// </summary>
    public const float FirstAssistantDelay = 1.5f;
    public const float NextAssistantDelay = 0.25f;
    public const float AfterAssistantsToEnd = 2f;
    public const float PetLineToButtons = 0.5f;
    public const float CollectToFinish = 0.75f;

    public Text idleEarningsFishingAssistant1;
    public Text idleEarningsFishingAssistant2;
    public Text idleEarningsFishingAssistant3;
    public GameObject fishingAssistantPortrait1;
    public GameObject fishingAssistantPortrait2;
    public GameObject fishingAssistantPortrait3;
    public GameObject fishingAssistantGroup;
    public Image idleTimeFill;
    public Text idleTimeText;
    public Text totalIdleEarningsText;
    public Text petBonusText;
    public GameObject nextButton;
    public GameObject doubleUpButton;
    public GameObject skipButton;
    public bool playOnOpen;
    public bool playing;
    public int idleFishingAssistantIndex;
    public long totalIdleValue;
    /// <summary>
    /// Additions still waiting for their delay, kept so that TriggerSkip can stop them.
    /// </summary>
    public List<Routine> coinGainCoroutines = new();

    /// <summary>
    /// The order matters: a row's position is also the index used for the assistant's unlock check,
    /// queued earnings and portrait.
    /// </summary>
    Text[] Rows => new[] { idleEarningsFishingAssistant1, idleEarningsFishingAssistant2, idleEarningsFishingAssistant3 };
    GameObject[] Portraits => new[] { fishingAssistantPortrait1, fishingAssistantPortrait2, fishingAssistantPortrait3 };

    /// <summary>Arms the show for the next opening.</summary>
    public void Play() => playOnOpen = true;

    protected override void OnEnable()
    {
        // The armed flag is used up by one show, and playing stays true until Next, so enabling
        // the panel again midway does not restart it.
        if (playOnOpen && !playing) PlayInternal();
    }

    void PlayInternal()
    {
        playOnOpen = false;
        playing = true;
        coinGainCoroutines.Clear();
        skipButton.Live()?.SetActive(true);
        if (fishingAssistantGroup != null) UtilFunctions.Pop(fishingAssistantGroup, 0f);

        AwayEarningsLines.ShowAssistantRows(Rows, Portraits);
        nextButton.Live()?.SetActive(false);
        doubleUpButton.Live()?.SetActive(false);
        petBonusText.Live()?.gameObject.SetActive(false);
        totalIdleEarningsText.Live()?.gameObject.SetActive(false);
        AwayEarningsLines.ShowAwayTime(idleTimeFill, idleTimeText);

        totalIdleValue = 0;
        idleFishingAssistantIndex = 0;
        Invoke(nameof(PlayNextFishingAssistant), FirstAssistantDelay);
    }

    public void PlayNextFishingAssistant()
    {
        // The index moves on after its old value is passed. With two bought, index 0 returns true
        // and schedules another call; index 1 returns false and schedules EndPlay.
        bool more = AwayEarningsLines.FlyAssistantRow(Rows, idleFishingAssistantIndex++, HUD.SpawnFloatingCoinGainCanvasIdleEarnings);
        if (more) Invoke(nameof(PlayNextFishingAssistant), NextAssistantDelay);
        else Invoke(nameof(EndPlay), AfterAssistantsToEnd);
    }

    public void IncrementTotalFishValue(long fishValue, float delay) => coinGainCoroutines.Add(StartCoroutine(AddToTotal(fishValue, delay)));

    IEnumerator AddToTotal(long value, float delay)
    {
        yield return new WaitForSeconds(delay);
        // Added only after the delay, so the total grows step by step rather than at the call.
        totalIdleValue += value;
        ShowTotal();
    }

    void ShowTotal() => AwayEarningsLines.ShowTotal(totalIdleEarningsText, totalIdleValue);

    RectTransform ICoinTotalPanel.TotalTarget => totalIdleEarningsText != null ? totalIdleEarningsText.rectTransform : null;

    /// <summary>
    /// The bonus line uses totalIdleValue as it stands now, so the additions need to land within
    /// the AfterAssistantsToEnd wait. The skip button goes because the list it depends on has just
    /// been emptied.
    /// </summary>
    public void EndPlay()
    {
        coinGainCoroutines.Clear();
        if (PetManager.GetTotalPetBonus() > 0f)
        {
            ShowPetBonus();
            Invoke(nameof(ShowCollectButtons), PetLineToButtons);
        }
        else ShowCollectButtons();
        skipButton.Live()?.SetActive(false);
    }

    public void ShowPetBonus() => AwayEarningsLines.ShowPetBonus(petBonusText, totalIdleValue);

    public void ShowCollectButtons() => AwayEarningsLines.ShowCollectButtons(nextButton, doubleUpButton);

    public void TriggerSkip()
    {
        // Pending additions must stop before the total is set below, or they would add their
        // amounts a second time.
        foreach (var routine in coinGainCoroutines) StopCoroutine(routine);
        coinGainCoroutines.Clear();
        HUD.ClearAllFloatingCoinGain();
        foreach (var row in Rows) row.Live()?.gameObject.SetActive(false);
        // Assigned, not added: the queue holds the full sum, including what had already been
        // counted into the total.
        totalIdleValue = IdleFishingManager.GetTotalQueuedIdleEarnings();
        ShowTotal();
        skipButton.Live()?.SetActive(false);
        // Without these cancels, rows would go on flying and EndPlay would run again after the
        // skip.
        CancelInvoke(nameof(PlayNextFishingAssistant));
        CancelInvoke(nameof(TriggerNext));
        CancelInvoke(nameof(EndPlay));
        CancelInvoke(nameof(ShowCollectButtons));
        ShowCollectButtons();
        ShowPetBonus();
    }

    /// <summary>What collecting pays: the total and the pets' bonus on it.</summary>
    public long GetPaidAmount() => AwayEarningsLines.WithPetBonus(totalIdleValue);

    /// <summary>Collect: the queue is emptied and saved before the coins fly, so a quit cannot pay twice.</summary>
    public void TriggerNext()
    {
        // Comes from totalIdleValue rather than the queue, so the amount does not depend on the
        // clearing below.
        long paid = GetPaidAmount();
        nextButton.Live()?.SetActive(false);
        doubleUpButton.Live()?.SetActive(false);
        totalIdleEarningsText.Live()?.gameObject.SetActive(false);
        petBonusText.Live()?.gameObject.SetActive(false);
        InventoryManager.ClearInventory();
        IdleFishingManager.ClearQueuedIdleEarnings();
        HUD.SpawnFloatingCoinGainCanvas(From(), paid);
        Invoke(nameof(Next), CollectToFinish);
    }

    /// <summary>Collect double: pays now and once more with the collect 0.75 s later.</summary>
    public void TriggerDoubleUp()
    {
        // Both buttons go first, so a second press cannot schedule another collect.
        nextButton.Live()?.SetActive(false);
        doubleUpButton.Live()?.SetActive(false);
        IdleFishingManager.ClearQueuedIdleEarnings();
        // Clearing the queue leaves totalIdleValue alone, so this amount equals the one
        // TriggerNext sends later. A total of 1000 with a bonus of 100 sends 1100 now and 1100
        // again.
        HUD.SpawnFloatingCoinGainCanvas(From(), GetPaidAmount());
        Invoke(nameof(TriggerNext), CollectToFinish);
    }

    /// <summary>
    /// Coins start from the total's text, or from the origin when none is assigned.
    /// </summary>
    System.Numerics.Vector3 From() => totalIdleEarningsText != null ? totalIdleEarningsText.transform.position : System.Numerics.Vector3.Zero;

    public void Next()
    {
        // Reset before the panel finishes, because OnEnable refuses to start a show while it is
        // true.
        playing = false;
        GetComponent<UIPanel>().Live()?.PanelFinished();
    }
}
