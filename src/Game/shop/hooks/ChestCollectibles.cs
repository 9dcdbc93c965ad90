namespace IsleAngler.Game.Shop.Hooks;

/// <summary>
/// The hats and pets a chest may give: a locked one of a rarity, its rarity, and unlocking it.
/// Answers nothing while the game has no hat or pet catalogue.
/// </summary>
public static class ChestCollectibles
{
    public static string GetLockedHatWithRarity(int rarity) => null;
    public static string GetLockedPetWithRarity(int rarity) => null;
    public static int GetHatRarity(string hatId) => 1;
    public static int GetPetRarity(string petId) => 1;
    public static void UnlockHat(string hatId) { }
    public static void UnlockPet(string petId) { }
    public static void SetPetCardFace(IsleAngler.Engine.Core.Behaviour face, string petId) { }
}
