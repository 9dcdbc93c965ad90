using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Home.Pets;

/// <summary>The volume around the pet sanctuary: the pets' buttons work only while the player stands in it.</summary>
public class PetSanctuaryTrigger : Singleton<PetSanctuaryTrigger>, ITriggerEnterHandler, ITriggerExitHandler
{
    public bool playerInSanctuary;

    public static bool IsPlayerInSanctuary() =>
        GameContext.CurrentContext == ContextType.Home && Instance.Live() is { } trigger && trigger.playerInSanctuary;

    public void OnTriggerEnter(Collider other)
    {
        if (other != null && other.name == Pet.PlayerColliderName) playerInSanctuary = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (other != null && other.name == Pet.PlayerColliderName) playerInSanctuary = false;
    }
}
