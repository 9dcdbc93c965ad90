/*
 * Fills the new-item card, one item per call. Each setter switches to its sub-panel, tints the
 * rarity images, writes the picture or amount and restarts the bounce. NewItemManager calls the
 * setters while it takes items off its queue, and TriggerNext calls back into that queue until it
 * is empty. Bringing the panel on screen is left to NewItemManager.ShowNextItem.
 */
using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Home.Looks;
using IsleAngler.Game.Home.Pets;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.World.Boats;

namespace IsleAngler.Game.Shop.NewItems;

/// <summary>The new-item card (panel "newItem"): one received item at a time, bouncing in, tinted by its rarity.</summary>
public partial class NewItemPanel : Singleton<NewItemPanel>
{
    public const string PanelID = PanelIds.NewItem;
    const string BounceTweenId = "NewItemPanel";

    public RectTransform _content;
    public List<Image> _rarityImages = new();
    public GameObject _boatSubPanel;
    public GameObject _hatSubPanel;
    public GameObject _petSubPanel;
    public GameObject _gemSubPanel;
    public GameObject _reputationSubPanel;
    public BoatCardDisplay _boatCardDisplay;
    public Image _hatIcon;
    public Text _hatName;
    public Image _petIcon;
    public Text _petName;
    public Text _gemQuantity;
    public Text _reputationQuantity;

    public void Set(BoatData boatData)
    {
        ShowSubPanel(_boatSubPanel);
        SetRarity(boatData.boatRarity);
        _boatCardDisplay.Live()?.Set(boatData, 1);
        BounceContent();
    }

    public void Set(HatData hatData)
    {
        ShowSubPanel(_hatSubPanel);
        SetRarity(hatData.rarity);
        if (_hatIcon != null) _hatIcon.sprite = hatData.graphic;
        if (_hatName != null) _hatName.text = hatData.displayName;
        BounceContent();
    }

    public void Set(PetData petData)
    {
        ShowSubPanel(_petSubPanel);
        SetRarity(petData.rarity);
        if (_petIcon != null) _petIcon.sprite = petData.graphic;
        if (_petName != null) _petName.text = petData.displayName;
        BounceContent();
    }

    public void SetGems(int amount)
    {
        ShowSubPanel(_gemSubPanel);
        // An amount of pearls carries no rarity of its own, so the tint uses a fixed 3; reputation
        // uses 4.
        SetRarity(3);
        if (_gemQuantity != null) _gemQuantity.text = amount.ToString(CultureInfo.InvariantCulture);
        BounceContent();
    }

    public void SetReputation(int amount)
    {
        ShowSubPanel(_reputationSubPanel);
        SetRarity(4);
        if (_reputationQuantity != null) _reputationQuantity.text = amount.ToString(CultureInfo.InvariantCulture);
        BounceContent();
    }

    void ShowSubPanel(GameObject shown)
    {
        // Goes through all five, so the sub-panel left from the previous item is switched off when
        // the kind changes.
        foreach (var sub in new[] { _boatSubPanel, _hatSubPanel, _petSubPanel, _gemSubPanel, _reputationSubPanel })
            sub.Live()?.SetActive(sub == shown);
    }

    public void SetRarity(int rarity)
    {
        var color = ColorReference.GetRarityColor(rarity);
        foreach (var image in _rarityImages)
            if (image != null) image.color = color;
    }

    public void BounceContent()
    {
        // A quick press of the next button can arrive mid-bounce; killing by id keeps two tweens
        // from driving the same scale.
        Tweens.Kill(BounceTweenId);
        if (_content == null) return;
        // Starts at 95% and springs to full size within half a second.
        _content.localScale = new Vector3(0.95f);
        _content.TweenScale(1f, 0.5f).SetEase(Ease.OutElastic).SetId(BounceTweenId);
    }

    /// <summary>Bound to the card's next button: the next item in place, or the next queued panel.</summary>
    public void TriggerNext()
    {
        var queue = NewItemManager.Instance;
        // The card is already on screen, so claiming is enough. If the claim is a chest, its
        // reveal takes over and NewItemManager continues the queue when the reveal ends.
        if (queue != null && queue.HasNewItem()) queue.ClaimNextItem();
        else ScenePanels.PlayNextQueueItem();
    }
}
