using IsleAngler.Engine.Core;
namespace IsleAngler.Game.Foundation.Wallets;

/// <summary>
/// The treat balance of the scene, saved under "kibble". Static operations act on the scene's wallet
/// and do nothing (answer 0 / false) when there is none.
/// </summary>
public class KibbleWallet : CountWallet<KibbleWallet>
{
    public int kibble;

    public event Action OnKibbleChanged;

    protected override string SaveKey => "kibble";
    protected override string EarnedTotal => "treats_totalEarned";
    protected override ref int Balance => ref kibble;
    protected override void RaiseChanged() => OnKibbleChanged?.Invoke();

    public static bool HasSufficientKibble(int cost) => Instance != null && Instance.kibble >= cost;
    public static int GetKibble() => Instance != null ? Instance.kibble : 0;
    public static void SetKibble(int value) => Instance.Live()?.Set(value);
    public static void IncrementKibble(int amount) => Instance.Live()?.Increment(amount);
    public static void DecrementKibble(int amount) => Instance.Live()?.Decrement(amount);
    public static void IncrementKibble(int amount, float delay) => Instance.Live()?.Increment(amount, delay);
}
