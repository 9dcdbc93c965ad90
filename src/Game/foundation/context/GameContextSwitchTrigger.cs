using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation;

/// <summary>A doorway: the player walking into it switches to the shop or back home.</summary>
public class GameContextSwitchTrigger : Behaviour
{
    public ContextType contextType;
    public HomeSpawn homeSpawn;

    /// <summary>Something touched the doorway's volume; only the player counts.</summary>
    public void OnPlayerContact(GameObject other)
    {
        if (other == null || other.name != "Player") return;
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
