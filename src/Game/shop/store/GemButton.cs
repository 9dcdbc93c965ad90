/*
 * Decides whether a press is free, paid or ignored, and keeps the label and state objects in step
 * with that. Trigger tests the free case first, then ownership and pearls, and reports through
 * OnFreeUse or OnButtonPress. The used free press is saved under a key built from
 * gemButtonPlacement, so buttons with the same placement share it. The wallet subscription made in
 * Start is undone in OnDestroy.
 */
using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Shop.Store;

/// <summary>
/// A pearl-priced button. A paid press goes through only when the pearls cover the price; a free
/// press (the first one, when so set, or one forced by the tutorial) costs nothing and is saved.
/// </summary>
public class GemButton : Behaviour
{
    public const string OwnedText = "已拥有!";
    public const string PearlSprite = " <sprite=1>";
    public const string PearlPurchaseEvent = "PearlPurchase";

    public int gemCost = 5;
    public string gemButtonPlacement = "";
    public event Action OnButtonPress;
    public event Action OnFreeUse;
    /// <summary>
    /// When false, a press only checks that the pearls suffice, and the listener has to charge
    /// them, as the shop's confirm dialog does.
    /// </summary>
    public bool consumePurchase = true;
    public ButtonAvailabilityToggle buttonAvailabilityToggle;
    public GameObject showForAvailable;
    public GameObject showForUnavailable;
    public GameObject showForFree;
    public Text gemCostText;
    public bool firstTriggerFree;
    public bool owned;
    public bool hasUsedFreeTrigger;
    public bool forceFreeTrigger;

    bool _loaded;
    GemWallet _wallet;

    string FreeKey => SaveKeys.HasUsedFreeTriggerPrefix + gemButtonPlacement;

    /// <summary>
    /// Forcing wins over the saved use: with firstTriggerFree and hasUsedFreeTrigger both true the
    /// press is paid, until forceFreeTrigger is set.
    /// </summary>
    public bool IsFree => forceFreeTrigger || (firstTriggerFree && !hasUsedFreeTrigger);

    protected override void Start()
    {
        _wallet = GemWallet.Instance;
        if (_wallet) _wallet.OnGemsChanged += UpdateDisplay;
        Load();
        UpdateDisplay();
    }

    protected override void OnDestroy()
    {
        if (_wallet) _wallet.OnGemsChanged -= UpdateDisplay;
    }

    public void Load()
    {
        hasUsedFreeTrigger = SaveManager.HasKey(FreeKey);
        _loaded = true;
    }

    public void Save() => SaveManager.SetInt(FreeKey, 1);

    /// <summary>Bound to the button.</summary>
    public void Trigger()
    {
        // A press may come before Start has run; without loading, a free press already used would
        // be granted again.
        if (!_loaded) Load();
        if (IsFree)
        {
            // Both flags change before the display and the listeners run, so they see the button
            // as no longer free.
            hasUsedFreeTrigger = true;
            forceFreeTrigger = false;
            Save();
            UpdateDisplay();
            OnFreeUse?.Invoke();
            return;
        }
        if (owned || !GemWallet.HasSufficientGems(gemCost)) return;
        if (consumePurchase)
        {
            GemWallet.DecrementGems(gemCost);
            Engine.Services.Log.Info(PearlPurchaseEvent + ": " + gemButtonPlacement);
        }
        OnButtonPress?.Invoke();
    }

    public void SetGemCost(int cost)
    {
        // An unchanged cost skips the refresh; a caller that needs one regardless must call
        // UpdateDisplay itself.
        if (cost == gemCost) return;
        gemCost = cost;
        UpdateDisplay();
    }

    public void SetOwned(bool value)
    {
        owned = value;
        UpdateDisplay();
    }

    public void ResetFreeUse()
    {
        // Held in memory only; the saved record of the first free press stays.
        forceFreeTrigger = true;
        UpdateDisplay();
    }

    public void UpdateDisplay()
    {
        // Tested before the free case, so an owned item shows the owned text even while a free
        // press is open.
        if (owned)
        {
            SetText(OwnedText);
            buttonAvailabilityToggle.Live()?.SetAvailable(false);
            Show(showForAvailable, false);
            Show(showForFree, false);
            Show(showForUnavailable, true);
            return;
        }
        if (IsFree)
        {
            buttonAvailabilityToggle.Live()?.SetAvailable(true);
            Show(showForFree, true);
            Show(showForAvailable, false);
            Show(showForUnavailable, false);
            return;
        }
        SetText(gemCost.ToString(CultureInfo.InvariantCulture) + PearlSprite);
        Show(showForFree, false);
    }

    void SetText(string text)
    {
        if (gemCostText) gemCostText.text = text;
    }

    static void Show(GameObject go, bool visible)
    {
        if (go && go.activeSelf != visible) go.SetActive(visible);
    }
}
