using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>The sanctuary's trigger volume, as the pet buttons need it.</summary>
public interface IPetSanctuaryTrigger
{
    bool IsPlayerInSanctuary { get; }
}

/// <summary>
/// Whether the player stands in the pet sanctuary. A scene without a sanctuary volume lets the
/// buttons of the pets near the player show anywhere.
/// </summary>
public static class PetSanctuary
{
    public static bool IsPlayerInSanctuary() => SceneRole.Find<IPetSanctuaryTrigger>()?.IsPlayerInSanctuary ?? true;
}
