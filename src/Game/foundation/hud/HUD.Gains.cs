using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Foundation.Hud;

// Flying-currency gains: the wallet is credited and saved at once; its change event follows when the
// tokens arrive. Coins fly as about the cube root of the amount in tokens, the others as its square root.
public partial class HUD
{
    public static void SpawnFloatingCoinGain(Vector3 worldPosition, int amount)
        => SpawnFloatingCoinGainCanvas(ScreenPoints.FromWorld(worldPosition) ?? Vector3.Zero, amount);

    public static void SpawnFloatingCoinGainCanvas(Vector3 canvasPosition, long amount)
    {
        CoinWallet.IncrementCoins(amount, GainArrivalDelay);
        SpawnCoinTokens(canvasPosition, amount, Instance.Live()?.coinTargetPosition);
    }

    /// <summary>Coins that fly into the trip summary's running total instead of the wallet.</summary>
    public static void SpawnFloatingCoinGainCanvasExpeditionComplete(Vector3 canvasPosition, long amount)
    {
        var panel = SceneRole.Find<IExpeditionCoinTotal>();
        panel?.IncrementTotalFishValue(amount, GainArrivalDelay);
        SpawnCoinTokens(canvasPosition, amount, panel?.TotalTarget);
    }

    /// <summary>Coins that fly into the away-earnings screen's running total instead of the wallet.</summary>
    public static void SpawnFloatingCoinGainCanvasIdleEarnings(Vector3 canvasPosition, long amount)
    {
        var panel = SceneRole.Find<IIdleEarningsCoinTotal>();
        panel?.IncrementTotalFishValue(amount, GainArrivalDelay);
        SpawnCoinTokens(canvasPosition, amount, panel?.TotalTarget);
    }

    /// <summary>Size of each coin token's share: the integer part of amount^(2/3), at least 1.</summary>
    public static long CoinChunk(long amount) => Math.Max(1L, (long)MathF.Pow(amount, 0.6666667f));

    /// <summary>Size of each pearl, treat or reputation token's share: the integer square root, at least 1.</summary>
    public static int CountChunk(int amount) => Math.Max(1, (int)MathF.Sqrt(amount));

    static void SpawnCoinTokens(Vector3 canvasPosition, long amount, RectTransform target)
    {
        var hud = Instance;
        if (hud == null || hud.floatingCoinGain == null) return;
        hud.floatingCoinGainList.RemoveAll(t => t == null);
        long chunk = CoinChunk(amount);
        Vector3 destination = target != null ? target.position : canvasPosition;
        long remaining = amount;
        while (remaining > 0)
        {
            var token = hud.SpawnToken<FloatingCoinGain>(hud.floatingCoinGain, canvasPosition, destination);
            if (token != null) hud.floatingCoinGainList.Add(token);
            remaining -= (long)MathF.Min(remaining, chunk);
        }
    }

    public static void SpawnFloatingGemGain(Vector3 worldPosition, int amount)
        => SpawnFloatingGemGainCanvas(ScreenPoints.FromWorld(worldPosition) ?? Vector3.Zero, amount);

    public static void SpawnFloatingGemGainCanvas(Vector3 canvasPosition, int amount)
    {
        GemWallet.IncrementGems(amount, GainArrivalDelay);
        SpawnCountTokens(canvasPosition, amount, Instance.Live()?.floatingGemGain, Instance.Live()?.gemTargetPosition);
    }

    public static void SpawnFloatingKibbleGain(Vector3 worldPosition, int amount)
        => SpawnFloatingKibbleGainCanvas(ScreenPoints.FromWorld(worldPosition) ?? Vector3.Zero, amount);

    public static void SpawnFloatingKibbleGainCanvas(Vector3 canvasPosition, int amount)
    {
        KibbleWallet.IncrementKibble(amount, GainArrivalDelay);
        SpawnCountTokens(canvasPosition, amount, Instance.Live()?.floatingKibbleGain, Instance.Live()?.kibbleTargetPosition);
    }

    public static void SpawnFloatingReputationGain(Vector3 worldPosition, int amount)
        => SpawnFloatingReputationGainCanvas(ScreenPoints.FromWorld(worldPosition) ?? Vector3.Zero, amount);

    public static void SpawnFloatingReputationGainCanvas(Vector3 canvasPosition, int amount)
    {
        var reputation = SceneRole.Find<IReputationWallet>();
        reputation?.IncrementReputation(amount, GainArrivalDelay);
        // the weekly track's HUD button, when one shows, is where reputation goes
        var target = reputation?.ReputationHudTarget;
        if (target == null || !target.gameObject.activeInHierarchy) target = Instance.Live()?.reputationTargetPosition;
        SpawnCountTokens(canvasPosition, amount, Instance.Live()?.floatingReputationGain, target);
    }

    static void SpawnCountTokens(Vector3 canvasPosition, int amount, Prefab template, RectTransform target)
    {
        var hud = Instance;
        if (hud != null && template != null)
        {
            int chunk = CountChunk(amount);
            Vector3 destination = target != null ? target.position : canvasPosition;
            int remaining = amount;
            while (remaining > 0)
            {
                hud.SpawnToken<FloatingCurrencyGain>(template, canvasPosition, destination);
                remaining -= Math.Min(remaining, chunk);
            }
        }
        CurrencyTray.DoOpen();
    }

    T SpawnToken<T>(Prefab template, Vector3 canvasPosition, Vector3 destination) where T : FloatingCurrencyGain
    {
        var go = EngineObject.Instantiate(template, canvasPosition, Quaternion.Identity, floatingCurrencyGainParent);
        var token = go.GetComponent<T>();
        token.Live()?.Set(destination);
        return token;
    }

    /// <summary>Removes every coin token still flying (the summaries' skip buttons).</summary>
    public static void ClearAllFloatingCoinGain()
    {
        var hud = Instance;
        if (hud == null) return;
        foreach (var token in hud.floatingCoinGainList)
        {
            if (token == null) continue;
            Tweens.Kill(token.TweenId);
            EngineObject.Destroy(token.gameObject);
        }
        hud.floatingCoinGainList.Clear();
    }
}
