using IsleAngler.Engine.Core;
using System.Collections;
using System.Globalization;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Wallets;

/// <summary>
/// The coin balance of the scene. 64-bit, stored as decimal text under "coins". Never below 0 unless
/// <see cref="allowNegativeValue"/> is set. Every change saves at once and raises <see cref="OnCoinsChanged"/>.
/// Static operations act on the scene's wallet and do nothing (answer 0 / false) when there is none.
/// </summary>
public class CoinWallet : Singleton<CoinWallet>
{
    public const string SaveKey = SaveKeys.Coins;

    public long coins;
    public bool allowNegativeValue;

    public event Action OnCoinsChanged;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        coins = 0;
        if (SaveManager.HasKey(SaveKey))
        {
            string text = SaveManager.GetString(SaveKey);
            if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long stored)) coins = stored;
            else Log.Warning($"stored coins \"{Log.Stored(text)}\" are not a whole number; starting from 0");
        }
        coins = Clamp(coins);
    }

    /// <summary>a + b, held at the ends of the range instead of wrapping round.</summary>
    static long Add(long a, long b)
    {
        long sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0) return b > 0 ? long.MaxValue : long.MinValue;
        return sum;
    }

    long Clamp(long value) => value < 0 && !allowNegativeValue ? 0 : value;

    void Save() => SaveManager.SetString(SaveKey, coins.ToString(CultureInfo.InvariantCulture));

    void Change(long value)
    {
        coins = Clamp(value);
        OnCoinsChanged?.Invoke();
        Save();
    }

    IEnumerator RaiseChangedAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        OnCoinsChanged?.Invoke();
    }

    public static bool HasSufficientCoins(long cost) => Instance != null && Instance.coins >= cost;
    public static long GetCoins() => Instance != null ? Instance.coins : 0;
    public static void SetCoins(long value) => Instance.Live()?.Change(value);
    public static void IncrementCoins(long amount) { var w = Instance; w.Live()?.Change(Add(w.coins, amount)); }
    public static void DecrementCoins(long amount) { var w = Instance; w.Live()?.Change(amount == long.MinValue ? long.MaxValue : Add(w.coins, -amount)); }

    /// <summary>Credits and saves at once; the change event follows after the delay (when gained tokens arrive).</summary>
    public static void IncrementCoins(long amount, float delay)
    {
        var w = Instance;
        if (w == null) return;
        w.coins = w.Clamp(Add(w.coins, amount));
        w.Save();
        w.StartCoroutine(w.RaiseChangedAfter(delay));
    }
}
