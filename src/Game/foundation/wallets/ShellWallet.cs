using IsleAngler.Engine.Core;
namespace IsleAngler.Game.Foundation.Wallets;

/// <summary>
/// The shell balance of the scene, saved under "shells". Static operations act on the scene's wallet
/// and do nothing (answer 0 / false) when there is none.
/// </summary>
public class ShellWallet : CountWallet<ShellWallet>
{
    public int shells;

    public event Action OnShellsChanged;

    protected override string SaveKey => "shells";
    protected override string EarnedTotal => "shells_totalEarned";
    protected override ref int Balance => ref shells;
    protected override void RaiseChanged() => OnShellsChanged?.Invoke();

    public static bool HasSufficientShells(int cost) => Instance != null && Instance.shells >= cost;
    public static int GetShells() => Instance != null ? Instance.shells : 0;
    public static void SetShells(int value) => Instance.Live()?.Set(value);
    public static void IncrementShells(int amount) => Instance.Live()?.Increment(amount);
    public static void DecrementShells(int amount) => Instance.Live()?.Decrement(amount);
    public static void IncrementShells(int amount, float delay) => Instance.Live()?.Increment(amount, delay);
}
