using IsleAngler.Game.Shop.Hooks;
using IsleAngler.Game.World.Upgrades;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>
/// Gives the player every card of a rolled chest at once, saved by the managers that receive them,
/// before the reveal starts: the reveal only shows them, so a reveal cut short (the app closed, the
/// scene left) loses nothing.
/// </summary>
public static class LootboxGrant
{
    public static void GrantAll(LootboxContents contents)
    {
        if (contents == null) return;
        foreach (var card in contents.contents) Grant(card);
        SaveManager.SaveLootboxKeys();
    }

    static void Grant(LootboxContent card)
    {
        switch (card)
        {
            case BoatCard b: BoatUpgradeManager.IncrementBoatCard(b.boatId, b.quantity); break;
            case HatCard h: ChestCollectibles.UnlockHat(h.hatId); break;
            case PetCard p: ChestCollectibles.UnlockPet(p.petId); break;
            case KibbleCard k: KibbleWallet.IncrementKibble(k.quantity); break;
            case PearlCard g: GemWallet.IncrementGems(g.quantity); break;
            case ReputationCard r: ChestReputation.IncrementReputation(r.quantity); break;
        }
    }
}
