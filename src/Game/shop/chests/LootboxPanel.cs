/*
 * Holds the card panel's scene references, fills the face of the current card and draws the count
 * of cards left. Each Set overload passes the card's data to its display, colours the panel by
 * rarity and ends in Remember, which stores the card and hides the other kinds. The stored card
 * then steers Play and ShowHelpText in the other half of the class. Nothing is granted here: the
 * player already has the contents when a card is shown.
 */
using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Home.Pets;
using IsleAngler.Game.Shop.Hooks;
using IsleAngler.Game.World.Upgrades;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>
/// The card panel of the chest reveal (panel "lootbox"): fills the face of the card being shown,
/// flies the card out and turns it, counts a boat card's parts in, and on a tap pulls the next card
/// or ends the reveal the way the chest's source wants.
/// </summary>
public partial class LootboxPanel : Singleton<LootboxPanel>
{
    public const string PanelID = PanelIds.Lootbox;
    /// <summary>
    /// Names the tween on the indicators, so that DanceRemainingPulls can stop the one before it.
    /// </summary>
    const string RemainingPullsTweenId = "remainingPullIndicatorsParent";

    public BoatCardDisplay boatCardDisplay;
    public HatCardDisplay hatCardDisplay;
    public PetCardDisplay petCardDisplay;
    public KibbleCardDisplay kibbleCardDisplay;
    public PearlCardDisplay pearlCardDisplay;
    public ReputationCardDisplay reputationCardDisplay;

    public Image boatCardBack;
    public Image hatCardBack;
    public Image petCardBack;
    public Image kibbleCardBack;
    public Image pearlCardBack;
    public Image reputationCardBack;

    public GameObject boatCardHelpText;
    public GameObject hatCardHelpText;
    public GameObject petCardHelpText;
    public GameObject kibbleCardHelpText;

    public List<Image> rarityImages = new();
    public RectTransform remainingPullIndicatorsParent;
    public List<GameObject> remainingPullIndicators = new();
    public Text remainingPullCounter;

    /// <summary>
    /// lootCard carries the whole card's movement and size, while cardFront and cardBack change
    /// only in width to make the turn.
    /// </summary>
    public RectTransform lootCard;
    public RectTransform cardFront;
    public RectTransform cardBack;
    /// <summary>
    /// Hidden by Reset while a card flies and shown again by EndPlay.
    /// </summary>
    public List<GameObject> disableForAnimation = new();

    /// <summary>
    /// After a Set just one of these six is non-null, and Play picks its timing by it. Reset does
    /// not clear them.
    /// </summary>
    public BoatCard boatCard;
    public HatCard hatCard;
    public PetCard petCard;
    public KibbleCard kibbleCard;
    public PearlCard pearlCard;
    public ReputationCard reputationCard;

    // ---- filling a card (its contents were granted when the chest was rolled) ----

    public void Set(BoatCard card)
    {
        var data = BoatUpgradeManager.Instance.Live()?.GetBoatData(card.boatId);
        // The parts were added to the player's total before the reveal began, so the display is
        // told not to treat them as still to come.
        boatCardDisplay.Live()?.Set(data, card.quantity, partsAlreadyAdded: true);
        // Falls back to a lookup by id when the manager or the boat's data is missing.
        SetRarity(data?.boatRarity ?? BoatUpgradeManager.GetRarity(card.boatId));
        Remember(card);
    }

    public void Set(HatCard card)
    {
        hatCardDisplay.Live()?.Set(ChestCollectibles.GetHatData(card.hatId));
        // A hat card carries no rarity of its own, so it comes from the catalogue; treat, pearl
        // and reputation cards bring theirs.
        SetRarity(ChestCollectibles.GetHatRarity(card.hatId));
        Remember(card);
    }

    public void Set(PetCard card)
    {
        petCardDisplay.Live()?.Set(ChestCollectibles.GetPetData(card.petId));
        SetRarity(ChestCollectibles.GetPetRarity(card.petId));
        Remember(card);
    }

    public void Set(KibbleCard card)
    {
        kibbleCardDisplay.Live()?.Set(card.quantity);
        SetRarity(card.rarity);
        Remember(card);
    }

    public void Set(PearlCard card)
    {
        pearlCardDisplay.Live()?.Set(card.quantity);
        SetRarity(card.rarity);
        Remember(card);
    }

    public void Set(ReputationCard card)
    {
        reputationCardDisplay.Live()?.Set(card.quantity);
        SetRarity(card.rarity);
        Remember(card);
    }

    /// <summary>Keeps this card as the one shown and shows only its face and back.</summary>
    void Remember(LootboxContent card)
    {
        // The casts give null for the kinds that do not match, which clears the previous card and
        // hides its face and back below.
        boatCard = card as BoatCard;
        hatCard = card as HatCard;
        petCard = card as PetCard;
        kibbleCard = card as KibbleCard;
        pearlCard = card as PearlCard;
        reputationCard = card as ReputationCard;
        Show(boatCardDisplay, boatCardBack, boatCard != null);
        Show(hatCardDisplay, hatCardBack, hatCard != null);
        Show(petCardDisplay, petCardBack, petCard != null);
        Show(kibbleCardDisplay, kibbleCardBack, kibbleCard != null);
        Show(pearlCardDisplay, pearlCardBack, pearlCard != null);
        Show(reputationCardDisplay, reputationCardBack, reputationCard != null);
    }

    static void Show(Behaviour face, Image back, bool shown)
    {
        face.Live()?.gameObject.SetActive(shown);
        back.Live()?.gameObject.SetActive(shown);
    }

    public void SetRarity(int rarity)
    {
        var color = ColorReference.GetRarityColor(rarity);
        var shadow = ColorReference.GetRarityShadowColor(rarity);
        foreach (var image in rarityImages)
            if (image != null) image.color = color;
        // All six backs are coloured, though Remember leaves only the current card's back visible.
        foreach (var back in new[] { boatCardBack, hatCardBack, petCardBack, kibbleCardBack, pearlCardBack, reputationCardBack })
            if (back != null) back.color = shadow;
    }

    // ---- the remaining cards ----

    public void SetRemainingPulls(int count)
    {
        // The number is exact even when there are fewer indicators than cards: with 5 indicators
        // and a count of 7, all 5 light up and the text reads 7.
        SetText(remainingPullCounter, count.ToString(CultureInfo.InvariantCulture));
        for (int i = 0; i < remainingPullIndicators.Count; i++)
            remainingPullIndicators[i].Live()?.SetActive(i < count);
    }

    public void DanceRemainingPulls()
    {
        // Stops the earlier bounce first, so that quick taps do not leave two tweens driving the
        // same scale.
        Tweens.Kill(RemainingPullsTweenId);
        if (remainingPullIndicatorsParent == null) return;
        remainingPullIndicatorsParent.localScale = new Vector3(0.5f);
        remainingPullIndicatorsParent.TweenScale(1f, 0.5f).SetEase(Ease.OutElastic).SetId(RemainingPullsTweenId);
    }

    static void SetText(Text label, string text)
    {
        if (label != null) label.text = text;
    }
}
