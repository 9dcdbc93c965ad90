using System.Collections;
using IsleAngler.Engine.Scheduling;

namespace IsleAngler.Game.Foundation.Wallets;

/// <summary>
/// What the pearl, treat and shell wallets share: a 32-bit balance stored as an int under its own key,
/// never below 0, saved on every change, and a running earned total in the telemetry store.
/// </summary>
public abstract class CountWallet<T> : Singleton<T> where T : CountWallet<T>
{
    protected abstract string SaveKey { get; }
    /// <summary>Name of the user property that sums what was earned.</summary>
    protected abstract string EarnedTotal { get; }
    /// <summary>The balance field of the concrete wallet.</summary>
    protected abstract ref int Balance { get; }
    protected abstract void RaiseChanged();

    /// <summary>The balance of a first start, before anything was saved.</summary>
    protected virtual int StartingBalance => 0;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        Balance = SaveManager.HasKey(SaveKey) ? SaveManager.GetInt(SaveKey) : StartingBalance;
        if (Balance < 0) Balance = 0;
    }

    protected override void Start() => RaiseChanged();

    void Save() => SaveManager.SetInt(SaveKey, Balance);

    static int Clamp(long value) => value < 0 ? 0 : value > int.MaxValue ? int.MaxValue : (int)value;

    internal void Set(int value)
    {
        int old = Balance;
        Balance = Clamp(value);
        if (Balance >= old) ScreenTelemetry.AddToTotal(EarnedTotal, Balance - old);
        RaiseChanged();
        Save();
    }

    internal void Increment(int amount)
    {
        Balance = Clamp((long)Balance + amount);
        if (amount >= 0) ScreenTelemetry.AddToTotal(EarnedTotal, amount);
        RaiseChanged();
        Save();
    }

    internal void Decrement(int amount)
    {
        Balance = Clamp((long)Balance - amount);
        RaiseChanged();
        Save();
    }

    internal void Increment(int amount, float delay)
    {
        Balance = Clamp((long)Balance + amount);
        if (amount >= 0) ScreenTelemetry.AddToTotal(EarnedTotal, amount);
        Save();
        StartCoroutine(RaiseChangedAfter(delay));
    }

    IEnumerator RaiseChangedAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        RaiseChanged();
    }

    internal int Get() => Balance;
}
