using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Foundation.Hooks;

// What the HUD asks of systems built on top of the foundation; found through SceneRole, skipped when absent.

/// <summary>The player's boarding, bound to the HUD's enter-boat and leave-boat buttons.</summary>
public interface IBoarding
{
    void EnterBoat();
    void ExitBoat();
}

/// <summary>A HUD button shown and hidden with the world buttons' animation (the leave-boat button).</summary>
public interface IShowHideButton
{
    void SetAvailable(bool available);
}

/// <summary>A summary screen whose running coin total gained coins fly into.</summary>
public interface ICoinTotalPanel
{
    void IncrementTotalFishValue(long amount, float delay);
    /// <summary>The total's text, where the coins fly.</summary>
    RectTransform TotalTarget { get; }
}

/// <summary>The trip summary's running total.</summary>
public interface IExpeditionCoinTotal : ICoinTotalPanel { }

/// <summary>The away-earnings screen's running total.</summary>
public interface IIdleEarningsCoinTotal : ICoinTotalPanel { }

/// <summary>The keeper of reputation, the fifth currency.</summary>
public interface IReputationWallet
{
    void IncrementReputation(int amount, float delay);
    /// <summary>The weekly track's HUD button, when the scene shows one.</summary>
    RectTransform ReputationHudTarget { get; }
}

/// <summary>A talking character: it takes the talk button the HUD makes for it and links it to itself.</summary>
public interface ITalkingCharacter
{
    void LinkDialogButton(TargetWorldPosition button, Sprite icon);
}

/// <summary>A construction that can be bought: it takes the buy button the HUD makes for it and links it to itself.</summary>
public interface IBuildableButtonOwner
{
    void LinkUnlockButton(TargetWorldPosition button);
}

/// <summary>A voyage quest giver or totem: it takes the world button the HUD makes for it and links it to itself.</summary>
public interface IWorldButtonOwner
{
    void LinkWorldButton(TargetWorldPosition button);
}
