
namespace IsleAngler.Game.Shop.Hooks;

/// <summary>
/// Credits reputation won from a chest. The scene's reputation keeper clamps and saves it; a scene
/// without one still keeps the win, clamped the same way, under the keeper's save key.
/// </summary>
public static class ChestReputation
{
    public const string ReputationKey = SaveKeys.Reputation;
    public const int MaxReputation = 1000;

    public static void IncrementReputation(int amount)
    {
        var keeper = SceneRole.Find<IReputationWallet>();
        if (keeper != null)
        {
            keeper.IncrementReputation(amount, 0f);
            return;
        }
        long value = (long)SaveManager.GetInt(ReputationKey) + amount;
        SaveManager.SetInt(ReputationKey, (int)Math.Clamp(value, 0, MaxReputation));
    }
}
