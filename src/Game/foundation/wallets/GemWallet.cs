using IsleAngler.Engine.Core;
namespace IsleAngler.Game.Foundation.Wallets;

/// <summary>
/// The pearl balance of the scene, saved under "gems". Static operations act on the scene's wallet
/// and do nothing (answer 0 / false) when there is none.
/// </summary>
public class GemWallet : CountWallet<GemWallet>
{
    public int gems;

    public event Action OnGemsChanged;

    protected override string SaveKey => "gems";
    protected override string EarnedTotal => "pearls_totalEarned";
    protected override ref int Balance => ref gems;
    protected override void RaiseChanged() => OnGemsChanged?.Invoke();

    /// <summary>A first start shows the configured starting pearls; they are saved with the next change.</summary>
    protected override int StartingBalance => RemoteConfig.StartingPearls();

    public static bool HasSufficientGems(int cost) => Instance != null && Instance.gems >= cost;
    public static int GetGems() => Instance != null ? Instance.gems : 0;
    public static void SetGems(int value) => Instance.Live()?.Set(value);
    public static void IncrementGems(int amount) => Instance.Live()?.Increment(amount);
    public static void DecrementGems(int amount) => Instance.Live()?.Decrement(amount);
    public static void IncrementGems(int amount, float delay) => Instance.Live()?.Increment(amount, delay);
}
