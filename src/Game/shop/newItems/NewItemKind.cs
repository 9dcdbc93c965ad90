namespace IsleAngler.Game.Shop.NewItems;

/// <summary>What a claim from the new-item queue took.</summary>
public enum NewItemKind
{
    None = 0,
    Boat = 1,
    Hat = 2,
    Pet = 3,
    Gems = 4,
    Reputation = 5,
    Lootbox = 6,
}
