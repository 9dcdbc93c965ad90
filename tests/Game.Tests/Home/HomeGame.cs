using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Home;
using IsleAngler.Game.Home.Hooks;
using IsleAngler.Game.Tests.World;

namespace IsleAngler.Game.Tests.Home;

/// <summary>The pets' bonus as a test sets it.</summary>
public sealed class FakePetBonus : Behaviour, IPetBonus
{
    public static float Bonus;
    public float GetTotalPetBonus() => Bonus;
}

/// <summary>An equipped hat of a rarity the test sets (null: no hat).</summary>
public sealed class FakeHat : Behaviour, IEquippedHat
{
    public static int? Rarity;
    public int? GetHatRarity() => Rarity;
}

/// <summary>
/// A home island booted on a store the test prepares: what is bought, the stamps, and fakes of the
/// goal list, the pets and the hat.
/// </summary>
public static class HomeGame
{
    public static GameHarness Prepared(params string[] bought)
    {
        FakeGoals.Completed = new List<int>();
        FakePetBonus.Bonus = 0f;
        FakeHat.Rarity = null;
        var game = new GameHarness();
        Prefs.SetString(BuildableManager.SaveKey, RecordJson.ToJson(new IDList { ids = bought.ToList() }));
        game.Inject<FakeGoals>("Home");
        // the fakes take the pet bonus and the hat from the real managers
        game.OnSceneBuilt("Home", () => game.RemoveFromScene<PetManager, CharacterCustomizationManager>());
        game.Inject<FakePetBonus>("Home");
        game.Inject<FakeHat>("Home");
        return game;
    }

    public static long NowMillis(GameHarness game) => game.Clock.UtcNow.Ticks / 10000;

    /// <summary>The player was last at home this long ago.</summary>
    public static void AwayFor(GameHarness game, TimeSpan away) =>
        Prefs.SetString(IdleFishingManager.lastHomeAccessTimeMillisKey, (NowMillis(game) - (long)away.TotalMilliseconds).ToString(CultureInfo.InvariantCulture));

    public static IdleFishingPerson Assistant(int index) => IdleFishingManager.Instance.idleFishingPeople[index];
}
