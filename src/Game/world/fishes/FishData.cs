using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Fishes;

/// <summary>One species: identity, look, bite behaviour, value, size and rarity.</summary>
public sealed class FishData
{
    /// <summary>Size category of a caught fish.</summary>
    public enum FishLength
    {
        Any = 0,
        Tiny = 1,
        Average = 2,
        Big = 3,
        Huge = 4,
        Goliath = 5,
    }

    public string fishId;
    public string fishName;
    /// <summary>Builds the live fish (a <see cref="Fish"/> on the root).</summary>
    public Prefab fishPrefab;
    public Sprite fishIcon;
    public float biteDistance = 4f;
    public float biteCooldown = 1f;
    public Vector2 turnSpeedRange = new(0.05f, 0.25f);
    public Vector2 speedRange = new(0.25f, 0.5f);
    public int baseCoinValue = 5;
    public int coinValue = 5;
    public int averageLengthInches = 1;
    public float schoolChance;
    public int spawnFrequency;
    public int rarity;
    /// <summary>The designer's island number; the compendium's island lists decide, this is not read.</summary>
    public int islandIndex;
    public string fishFact;

    /// <summary>Coins on a voyage: grows threefold with each unlocked location.</summary>
    public int GetVoyageValue(float fishSize) => VoyageValue(baseCoinValue, fishSize, UnlockedMaps.GetNumberOfUnlockedMaps(), RemoteConfig.FishValueScale());

    /// <summary>Coins on an expedition island.</summary>
    public int GetExpeditionValue(float fishSize) => ExpeditionValue(coinValue, fishSize, RemoteConfig.FishValueScale());

    internal static int VoyageValue(int baseCoinValue, float fishSize, int unlockedMaps, float valueScale)
    {
        float growth = MathF.Pow(3f, unlockedMaps - 1);
        return Mathx.RoundToInt(growth * (baseCoinValue * fishSize) * valueScale);
    }

    internal static int ExpeditionValue(int coinValue, float fishSize, float valueScale) =>
        Mathx.RoundToInt(coinValue * fishSize * valueScale);

    public string GetLength(float fishSize) => (averageLengthInches * fishSize).ToString("0.00", CultureInfo.InvariantCulture);

    public Color GetRarityColor() => ColorReference.GetRarityColor(rarity is >= 1 and <= 4 ? rarity : 0);

    public Color GetRarityShadowColor()
    {
        Color c = GetRarityColor();
        return new Color(c.r - 0.1f, c.g - 0.1f, c.b - 0.1f, c.a);
    }

    public static FishLength GetFishLength(float fishSize)
    {
        if (fishSize <= 0.9f) return FishLength.Tiny;
        if (fishSize <= 1.15f) return FishLength.Average;
        if (fishSize <= 1.3f) return FishLength.Big;
        if (fishSize <= 1.4f) return FishLength.Huge;
        if (fishSize <= 1.5f) return FishLength.Goliath;
        return FishLength.Any;
    }

    public static string GetLengthDescription(float fishSize) => GetLengthDescription(GetFishLength(fishSize));

    public static string GetLengthDescription(FishLength fishLength) => fishLength switch
    {
        FishLength.Tiny => "<color=#B9B9B9>微小</color>",
        FishLength.Average => "<color=#ffffff>平均</color>",
        FishLength.Big => "<color=#7BC86B>大</color>",
        FishLength.Huge => "<color=#08C0FF>极大</color>",
        FishLength.Goliath => "<color=#6808FF>巨大</color>",
        _ => "",
    };

    /// <summary>A copy that another list can tune (the voyage's frequencies) without touching this one.</summary>
    public FishData Copy() => (FishData)MemberwiseClone();
}
