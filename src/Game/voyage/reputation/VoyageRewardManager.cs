/*
 * Holds reputation and the claimed tiers in fields that mirror the save. Awake loads both and then
 * asks the service for the week; OnGetWeeklyVoyageInfo takes the answer, wipes them if the week
 * differs from the saved one, and starts a one-second countdown. When that runs out,
 * WeeklyRollover asks the service again and the cycle repeats. The static methods work on the live
 * instance; without one they do nothing or return zero, false or an empty track. Listeners get
 * events without reading the save, and fields are updated before the events go out.
 */
using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Shop.NewItems;

namespace IsleAngler.Game.Voyage.Reputation;

/// <summary>
/// Reputation, the voyage currency, capped at 1000, and the weekly track it belongs to: the
/// service's week, the seconds left in it and its reward tiers. A new week number starts
/// reputation and the claimed tiers again from zero.
/// </summary>
public partial class VoyageRewardManager : Singleton<VoyageRewardManager>, IReputationWallet
{
    public const int c_maxReputation = 1000;
    public const string c_reputationKey = SaveKeys.Reputation;
    public const string c_voyageSaveInfo = SaveKeys.VoyageSaveInfo;
    /// <summary>Seconds between asking again once the week has run out.</summary>
    public const float RolloverDelay = 10f;
    public const int DevReputationStep = 50;

    public event Action OnVoyageInfoLoaded;
    public event Action<int> OnRemainingSecondsChanged;
    public event Action OnReputationChanged;
    public event Action OnRewardClaimed;

    public int _reputation;
    public int _week;
    public int _secondsToNextWeek;
    public WeeklyVoyageRewards _weeklyVoyageRewards = new();
    public VoyageSaveInfo _voyageSaveInfo = new();
    public bool _started;
    /// <summary>The weekly track's HUD button, when the scene has one.</summary>
    public RectTransform reputationHudTarget;

    public RectTransform ReputationHudTarget => reputationHudTarget;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        // Clamped on load, so a saved 1500 comes in as 1000 and a negative value as 0.
        _reputation = SaveManager.HasKey(c_reputationKey) ? Math.Clamp(SaveManager.GetInt(c_reputationKey), 0, c_maxReputation) : 0;
        // If the key is missing or the text can't be parsed, the default record stays, with week 0
        // and no claims.
        if (SaveManager.HasKey(c_voyageSaveInfo)
            && RecordJson.TryFromJson(SaveManager.GetString(c_voyageSaveInfo), out VoyageSaveInfo stored, c_voyageSaveInfo)
            && stored != null)
        {
            // Stored JSON can hold a null list, while Contains and Add on the claims need a real
            // one.
            stored.claimedRewards ??= new List<int>();
            _voyageSaveInfo = stored;
        }
        // Comes after both loads because the answer is compared with the loaded week; compared
        // with the default week 0, it would wipe saved progress.
        LoadWeeklyVoyageInfo();
    }

    protected override void Start() => _started = true;

    protected override void Update()
    {
        if (Input.GetDevKeyDown(Key.R)) IncrementReputation(DevReputationStep);
        // the weekly track's button never shows, so its panel has no opener but this one
        if (Input.GetDevKeyDown(Key.W)) UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.VoyageRewards, UIPanel.TransitionType.Pop);
    }

    // ---- reputation ----

    public static void IncrementReputation(int amount)
    {
        var m = Instance.Live();
        if (m == null) return;
        m.Add(amount);
        m.OnReputationChanged?.Invoke();
    }

    /// <summary>Saved at once; the change is announced once the flying tokens have arrived.</summary>
    public static void IncrementReputation(int amount, float delay)
    {
        var m = Instance.Live();
        if (m == null) return;
        m.Add(amount);
        m.StartCoroutine(m.RaiseReputationChanged(delay));
    }

    /// <summary>No delay announces at once (chest cards); otherwise after it (flying tokens).</summary>
    void IReputationWallet.IncrementReputation(int amount, float delay)
    {
        if (delay > 0f) IncrementReputation(amount, delay);
        else IncrementReputation(amount);
    }

    void Add(int amount)
    {
        // The sum is made in long so that a huge amount can't wrap round before the clamp. From
        // 980, adding 50 gives 1000; a negative amount stops at 0.
        _reputation = (int)Math.Clamp((long)_reputation + amount, 0, c_maxReputation);
        SaveManager.SetInt(c_reputationKey, _reputation);
    }

    /// <summary>
    /// Carries no amount, since the field and the save already hold the gain. When two delayed
    /// gains overlap, listeners reading the value at the first announcement see both.
    /// </summary>
    IEnumerator RaiseReputationChanged(float delay)
    {
        yield return new WaitForSeconds(delay);
        OnReputationChanged?.Invoke();
    }

    public static int GetReputation() => Instance.Live()?._reputation ?? 0;
    public static int GetWeek() => Instance.Live()?._week ?? 0;
    public static int GetSecondsToNextWeek() => Instance.Live()?._secondsToNextWeek ?? 0;
    public static WeeklyVoyageRewards GetWeeklyVoyageRewards() => Instance.Live()?._weeklyVoyageRewards ?? new WeeklyVoyageRewards();

    // ---- the week ----

    public void LoadWeeklyVoyageInfo() =>
        PelorinSupportService.GetWeeklyVoyageInfo((week, seconds) => OnGetWeeklyVoyageInfo(new WeeklyVoyageInfo { week = week, secondsToNextWeek = seconds }));

    /// <summary>
    /// A null answer changes nothing, so the previous week's data stays. A missing track or tier
    /// list becomes an empty one, which lets the tier methods read Count without a check.
    /// </summary>
    public void OnGetWeeklyVoyageInfo(WeeklyVoyageInfo info)
    {
        if (info == null) return;
        _weeklyVoyageRewards = info.weeklyVoyageRewards ?? new WeeklyVoyageRewards();
        _weeklyVoyageRewards.rewards ??= new List<VoyageRewardItem>();
        _week = info.week;
        _secondsToNextWeek = info.secondsToNextWeek;
        // Without this, a second answer would leave two countdowns running and take off two
        // seconds every second.
        CancelInvoke(nameof(CountOneSecond));
        InvokeRepeating(nameof(CountOneSecond), 0f, 1f);
        // Any difference counts, lower or higher. With week 12 saved, an answer of 12 keeps the
        // progress, while 13 clears it and saves the new number, so the next answer of 13 keeps
        // what has been earned since.
        if (_voyageSaveInfo.week != info.week)
        {
            _reputation = 0;
            _voyageSaveInfo = new VoyageSaveInfo { week = info.week };
            SaveManager.SetInt(c_reputationKey, _reputation);
            SaveVoyageSaveInfo();
            OnReputationChanged?.Invoke();
        }
        OnVoyageInfoLoaded?.Invoke();
        OnRemainingSecondsChanged?.Invoke(_secondsToNextWeek);
    }

    /// <summary>
    /// Zero is announced one tick before the countdown stops: from 1, the first tick gives 0, and
    /// the next finds 0, cancels the repeat and schedules the new request RolloverDelay seconds
    /// later.
    /// </summary>
    public void CountOneSecond()
    {
        if (_secondsToNextWeek > 0) _secondsToNextWeek--;
        else
        {
            _secondsToNextWeek = 0;
            CancelInvoke(nameof(CountOneSecond));
            // Keeps at most one rollover request waiting.
            CancelInvoke(nameof(WeeklyRollover));
            Invoke(nameof(WeeklyRollover), RolloverDelay);
        }
        OnRemainingSecondsChanged?.Invoke(_secondsToNextWeek);
    }

    public void WeeklyRollover() => LoadWeeklyVoyageInfo();

    void SaveVoyageSaveInfo() => SaveManager.SetString(c_voyageSaveInfo, RecordJson.ToJson(_voyageSaveInfo));

    // ---- tiers ----

    public static bool HasClaimedReward(int index) => Instance.Live()?._voyageSaveInfo.claimedRewards.Contains(index) ?? false;

    /// <summary>Only the first three tiers can light the button.</summary>
    public static bool HasRewardReadyToClaim()
    {
        var m = Instance.Live();
        if (m == null) return false;
        var rewards = m._weeklyVoyageRewards.rewards;
        // Math.Min keeps the loop inside a track of fewer than three tiers; an empty track gives
        // false.
        for (int i = 0; i < Math.Min(3, rewards.Count); i++)
            if (m._reputation >= rewards[i].reputationRequirement && !HasClaimedReward(i)) return true;
        return false;
    }

    /// <summary>
    /// Grants whatever the tier names, then records the claim. A claimed index, or one outside the
    /// track, is ignored, so a repeated call grants nothing more.
    /// </summary>
    public static void ClaimReward(int index)
    {
        var m = Instance.Live();
        if (m == null || HasClaimedReward(index) || index < 0 || index >= m._weeklyVoyageRewards.rewards.Count) return;
        var tier = m._weeklyVoyageRewards.rewards[index];
        var items = NewItemManager.Instance.Live();
        if (!string.IsNullOrEmpty(tier.petId))
        {
            PetManager.UnlockPet(tier.petId);
            // The pet is made active only when none is chosen, so a player's own choice is kept.
            if (PetManager.GetActivePetId() == "") PetManager.SetActivePetId(tier.petId);
            items.Live()?.AddPet(tier.petId);
        }
        if (!string.IsNullOrEmpty(tier.hatId))
        {
            CharacterCustomizationManager.UnlockHat(tier.hatId);
            items.Live()?.AddHat(tier.hatId);
        }
        if (!string.IsNullOrEmpty(tier.boatId))
        {
            // A boat tier gives one card for that boat.
            BoatUpgradeManager.IncrementBoatCard(tier.boatId, 1);
            items.Live()?.AddBoat(tier.boatId);
        }
        items.Live()?.ClaimNextItem();
        m.StartCoroutine(m.ShowNewItemPanel());
        // Recorded and saved before the event, so a listener that asks HasClaimedReward already
        // gets true.
        m._voyageSaveInfo.claimedRewards.Add(index);
        m.SaveVoyageSaveInfo();
        m.OnRewardClaimed?.Invoke();
    }

    /// <summary>
    /// Opens the panel at the end of the second frame. The routine runs on the manager, so it
    /// doesn't depend on the caller staying active.
    /// </summary>
    IEnumerator ShowNewItemPanel()
    {
        yield return new WaitForEndOfFrame();
        yield return new WaitForEndOfFrame();
        UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.NewItem, UIPanel.TransitionType.Immediate);
    }
}
