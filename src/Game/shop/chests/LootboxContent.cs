namespace IsleAngler.Game.Shop.Chests;

/// <summary>One card of a chest; the card kinds derive from it and are told apart by their type.</summary>
public abstract class LootboxContent { }

/// <summary>Parts of one boat.</summary>
public sealed class BoatCard : LootboxContent
{
    public string boatId;
    public int quantity;
}

/// <summary>A hat; its rarity is the hat's catalogue rarity.</summary>
public sealed class HatCard : LootboxContent
{
    public string hatId;
}

/// <summary>A pet; its rarity is the pet's catalogue rarity.</summary>
public sealed class PetCard : LootboxContent
{
    public string petId;
}

/// <summary>Treats.</summary>
public sealed class KibbleCard : LootboxContent
{
    public int quantity;
    public int rarity;
}

/// <summary>Pearls.</summary>
public sealed class PearlCard : LootboxContent
{
    public int quantity;
    public int rarity;
}

/// <summary>Reputation.</summary>
public sealed class ReputationCard : LootboxContent
{
    public int quantity;
    public int rarity;
}
