namespace IsleAngler.Game.Foundation.Panels;

/// <summary>What the overlay camera renders above the interface while a panel is current.</summary>
public enum OverlayMode
{
    None = 0,
    Lootbox = 1,
    Boat = 2,
    CharacterCustomize = 3,
    Fish = 4,
    NPCDialog = 5,
    TournamentLeaders = 6,
}
