/*
 * Holds the cards of one chest from the roll until the reveal has shown them. LootboxData adds
 * cards during the roll and tests the boat cards by id or catalogue rarity, so a repeated draw can
 * raise a quantity rather than add a card. LootboxGrant then reads the whole list, and the stage's
 * ClaimNext takes cards off its front, so the list shrinks as the reveal goes on.
 */
using IsleAngler.Game.World;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>
/// The ordered cards of one rolled chest. Boat cards merge by boat id; every other card is appended
/// as it comes. Made new by each roll and owned by whoever plays it.
/// </summary>
public sealed class LootboxContents
{
    public List<LootboxContent> contents = new();

    /// <summary>
    /// Adding 1 part of a boat already held with 2 leaves a single card of 3.
    /// </summary>
    public void AddBoatCard(string boatId, int quantity)
    {
        if (HasBoatCard(boatId)) IncrementBoatCard(boatId, quantity);
        else contents.Add(new BoatCard { boatId = boatId, quantity = quantity });
    }

    public bool HasBoatCard(string boatId)
    {
        foreach (var c in contents)
            if (c is BoatCard b && b.boatId == boatId) return true;
        return false;
    }

    public void IncrementBoatCard(string boatId, int quantity)
    {
        foreach (var c in contents)
            if (c is BoatCard b && b.boatId == boatId) b.quantity += quantity;
    }

    /// <summary>
    /// A boat card stores no rarity, so it is looked up by id for each card.
    /// </summary>
    public bool HasBoatCardWithRarity(int rarity)
    {
        foreach (var c in contents)
            if (c is BoatCard b && BoatUpgradeManager.GetRarity(b.boatId) == rarity) return true;
        return false;
    }

    public bool HasBoatCardWithMinimumRarity(int minimumRarity)
    {
        foreach (var c in contents)
            if (c is BoatCard b && BoatUpgradeManager.GetRarity(b.boatId) >= minimumRarity) return true;
        return false;
    }

    /// <summary>
    /// Raises each matching card: two Rare cards of 1 and 2 parts with quantity 1 become 2 and 3.
    /// </summary>
    public void IncrementBoatCardsWithRarity(int rarity, int quantity)
    {
        foreach (var c in contents)
            if (c is BoatCard b && BoatUpgradeManager.GetRarity(b.boatId) == rarity) b.quantity += quantity;
    }

    public void AddHatCard(string hatId) => contents.Add(new HatCard { hatId = hatId });
    public void AddPetCard(string petId) => contents.Add(new PetCard { petId = petId });
    public void AddKibbleCard(int quantity, int rarity) => contents.Add(new KibbleCard { quantity = quantity, rarity = rarity });
    public void AddPearlCard(int quantity, int rarity) => contents.Add(new PearlCard { quantity = quantity, rarity = rarity });
    public void AddReputationCard(int quantity, int rarity) => contents.Add(new ReputationCard { quantity = quantity, rarity = rarity });
}
