using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.Foundation.Context;

/// <summary>A doorway: the player walking into it switches to the shop or back home.</summary>
public class GameContextSwitchTrigger : Behaviour, ITriggerEnterHandler
{
    public ContextType contextType;
    public HomeSpawn homeSpawn;

    public void OnTriggerEnter(Collider other)
    {
        // Only the player walking in counts.
        if (other == null || other.gameObject.name != "Player") return;
        switch (contextType)
        {
            case ContextType.Shop:
                GameContextSwitcher.SetShop();
                break;
            case ContextType.Home:
                GameContextSwitcher.SetHome(homeSpawn, false);
                break;
        }
    }
}
