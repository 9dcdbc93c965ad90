using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Shop.Hooks;

/// <summary>Credits reputation won from a chest through the scene's reputation keeper, at once.</summary>
public static class ChestReputation
{
    public static void IncrementReputation(int amount)
    {
        var keeper = SceneRole.Find<IReputationWallet>();
        if (keeper == null) Log.Warning($"no reputation keeper in the scene; {amount} reputation from a chest is lost");
        else keeper.IncrementReputation(amount, 0f);
    }
}
