using IsleAngler.Engine.Core;
using IsleAngler.Game.Home.Looks;
using IsleAngler.Game.Home.Pets;

namespace IsleAngler.Game.Shop.Hooks;

/// <summary>The hats and pets a chest may give, by id: a locked one of a rarity, its rarity, and unlocking it.</summary>
public static class ChestCollectibles
{
    public static string GetLockedHatWithRarity(int rarity) => CharacterCustomizationManager.GetLockedHatWithRarity(rarity)?.id;
    public static string GetLockedPetWithRarity(int rarity) => PetManager.GetLockedPetWithRarity(rarity)?.petId;
    public static int GetHatRarity(string hatId) => CharacterCustomizationManager.GetRarity(hatId);
    public static int GetPetRarity(string petId) => PetManager.GetRarity(petId);
    public static void UnlockHat(string hatId) => CharacterCustomizationManager.UnlockHat(hatId);
    public static void UnlockPet(string petId) => PetManager.UnlockPet(petId);
    public static HatData GetHatData(string hatId) => CharacterCustomizationManager.GetHatData(hatId);
    public static PetData GetPetData(string petId) => PetManager.Instance.Live()?.petDataList?.GetPetData(petId);
}
