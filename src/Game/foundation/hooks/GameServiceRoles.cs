namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>The kinds of fish caught so far (implemented by the compendium).</summary>
public interface ICaughtFishKinds
{
    int GetCaughtFishListLength();
}

/// <summary>The boats unlocked (implemented by the boat collection).</summary>
public interface IUnlockedBoats
{
    int GetUnlockBoatCount();
}

/// <summary>The pets owned (implemented by the pet keeper).</summary>
public interface IUnlockedPets
{
    int GetUnlockedPetCount();
}
