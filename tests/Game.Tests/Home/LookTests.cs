/*
 * Checks the player's look on a real start of the home island: what is worn and unlocked at first,
 * how the setters dress the model and save, and how hats affect hair. The constructor starts a
 * fresh game for each test, since xUnit builds a new instance per test. Tests then change state
 * through the static Looks calls and compare three places: the data in memory, the model's active
 * meshes and materials, and the JSON in the save. The telemetry hook is static, so Dispose has to
 * clear it before the next test.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Data;
using IsleAngler.Game.Home;
using IsleAngler.Game.Scenes;
using Looks = IsleAngler.Game.Home.Looks.CharacterCustomizationManager;

namespace IsleAngler.Game.Tests.Home;

/// <summary>The player's look and unlocks on the home island, and how a look dresses a character model.</summary>
public sealed class LookTests : IDisposable
{
    readonly GameHarness _game = new();
    /// <summary>
    /// Property names passed to the telemetry hook, in call order, so a repeated count would show
    /// up as a second entry.
    /// </summary>
    readonly List<string> _counted = new();

    public LookTests()
    {
        // Hooked up before the boot, so counts made while starting would land in the list too; the
        // hat test expects exactly one entry and therefore also shows that the boot adds none.
        HomeTelemetry.IncrementUserPropertyHandler = _counted.Add;
        _game.BootToHome();
    }

    public void Dispose()
    {
        // The handler is static and outlives this instance; left in place, it would keep adding to
        // the list of a finished test.
        HomeTelemetry.IncrementUserPropertyHandler = null;
        _game.Dispose();
    }

    /// <summary>
    /// Looked up on every use, because a restart within a test replaces the running game and a
    /// stored model would be the old one.
    /// </summary>
    static CharacterCustomization PlayerModel => Looks.Instance.playerCustomization;

    /// <summary>
    /// SingleOrDefault throws when two hats are active, so every use also checks that at most one
    /// is shown. No hat gives "", the same value as an empty hat id.
    /// </summary>
    static string ShownHat(CharacterCustomization model) =>
        model.hats.SingleOrDefault(h => h.gameObject.activeSelf)?.id ?? "";

    /// <summary>
    /// A hair has a normal mesh and, for some, a short one in hairAlt. The short one is reported
    /// with "/alt", so a hair wrongly showing both would give two entries, such as "GirlBun" and
    /// "GirlBun/alt".
    /// </summary>
    static IEnumerable<string> ShownHair(CharacterCustomization model) =>
        model.hairs.Where(h => h.skinnedMeshRenderer.gameObject.activeSelf).Select(h => h.id)
            .Concat(model.hairs.Where(h => h.hairAlt != null && h.hairAlt.activeSelf).Select(h => h.id + "/alt"));

    [Fact]
    public void AFirstStartWearsTheDefaultLookWithEveryItemButHatsUnlockedAndStoresBoth()
    {
        var look = Looks.Instance.playerCustomizationData;
        Assert.Equal(new[] { "", "Red", "White", "BoyPlain", "BrownDark", "Skin3" },
            new[] { look.hat.id, look.shirt.id, look.pants.id, look.hair.id, look.hairColor.id, look.skinColor.id });
        Assert.Equal("", ShownHat(PlayerModel));
        Assert.Equal(new[] { "BoyPlain" }, ShownHair(PlayerModel));
        // Compared by reference: the slot must hold the catalogue's own material, and a copy that
        // looks the same would fail.
        Assert.Same(LookCatalogue.Shirts.shirtDatas.First(s => s.id == "Red").material,
            PlayerModel.bodyRenderer.sharedMaterials[CharacterCustomization.materialIndexShirt]);

        var unlocked = Looks.Instance.unlockedCharacterCustomizationsData;
        Assert.Empty(unlocked.unlockedHats);
        // The sequences are compared in order, so the unlocked ids must follow the catalogue's
        // order as well as its content.
        Assert.Equal(LookCatalogue.Shirts.shirtDatas.Select(d => d.id), unlocked.unlockedShirts);
        Assert.Equal(LookCatalogue.Pants.pantsDatas.Select(d => d.id), unlocked.unlockedPants);
        Assert.Equal(LookCatalogue.Hairs.hairDatas.Select(d => d.id), unlocked.unlockedHairs);
        Assert.Equal(LookCatalogue.HairColors.hairColors.Select(d => d.id), unlocked.unlockedHairColors);
        Assert.Equal(LookCatalogue.SkinColors.skinColorDatas.Select(d => d.id), unlocked.unlockedSkinColors);
        Assert.True(SaveManager.HasKey(Looks.PlayerCustomizationDataKey));
        Assert.True(SaveManager.HasKey(Looks.UnlockedCustomizationsKey));
    }

    [Fact]
    public void TheCatalogueHoldsEveryDefaultIdAndEnoughOfEachKind()
    {
        Assert.True(LookCatalogue.Hats.hatDatas.Count >= 12);
        // Range(0, 5) gives 0 to 4, so each of these rarities needs at least one hat and no hat
        // may have another value.
        Assert.Equal(Enumerable.Range(0, 5), LookCatalogue.Hats.hatDatas.Select(h => h.rarity).Distinct().Order());
        Assert.All(LookCatalogue.Hats.hatDatas, h => Assert.True(h.pearlCost > 0 && h.graphic != null && h.displayName != ""));
        Assert.All(new[] { LookCatalogue.Shirts.shirtDatas.Count, LookCatalogue.Pants.pantsDatas.Count, LookCatalogue.Hairs.hairDatas.Count,
            LookCatalogue.HairColors.hairColors.Count, LookCatalogue.SkinColors.skinColorDatas.Count }, n => Assert.True(n >= 5));
        // A newly made data object carries the default ids. Removing or renaming one of those
        // items in the catalogue makes its lookup below return null and fails here.
        var defaults = new CharacterCustomization.CharacterCustomizationData();
        Assert.NotNull(Looks.GetShirtData(defaults.shirt.id));
        Assert.NotNull(Looks.GetPantsData(defaults.pants.id));
        Assert.NotNull(Looks.GetHairData(defaults.hair.id));
        Assert.NotNull(Looks.GetHairColorData(defaults.hairColor.id));
        Assert.NotNull(Looks.GetSkinColorData(defaults.skinColor.id));
        // every hat in the catalogue has a model on the character
        Assert.All(LookCatalogue.Hats.hatDatas, h => Assert.Contains(PlayerModel.hats, m => m.id == h.id));
    }

    [Fact]
    public void UnlockingAHatTwiceKeepsOneEntryAndCountsOnce()
    {
        Looks.UnlockHat("CaptainHat");
        Looks.UnlockHat("CaptainHat");
        Assert.Equal(new[] { "CaptainHat" }, Looks.Instance.unlockedCharacterCustomizationsData.unlockedHats);
        Assert.Equal(new[] { HomeTelemetry.HatsCount }, _counted);
        // Read back from the save rather than from memory, which shows that the unlock was written
        // at once without a separate save call.
        var stored = RecordJson.FromJson<UnlockedCharacterCustomizationsData>(SaveManager.GetString(Looks.UnlockedCustomizationsKey), "test");
        Assert.Equal(new[] { "CaptainHat" }, stored.unlockedHats);
        // unlocking does not put it on
        Assert.Equal("", Looks.GetHatId());
    }

    [Fact]
    public void ALockedHatIsRefusedAnUnlockedOneIsWornAndNoneTakesItOff()
    {
        // Nothing has unlocked the Crown yet, so the call must leave both the stored id and the
        // model bare.
        Looks.SetHat("Crown");
        Assert.Equal("", Looks.GetHatId());
        Assert.Equal("", ShownHat(PlayerModel));

        Looks.UnlockHat("Crown");
        Looks.SetHat("Crown");
        Assert.Equal("Crown", ShownHat(PlayerModel));
        Assert.Equal("Crown", RecordJson.FromJson<CharacterCustomization.CharacterCustomizationData>(
            SaveManager.GetString(Looks.PlayerCustomizationDataKey), "test").hat.id);

        // Taking a hat off goes through the same setter, and passes although NoHatId was never
        // unlocked.
        Looks.SetHat(Looks.NoHatId);
        Assert.Equal(Looks.NoHatId, Looks.GetHatId());
        Assert.Equal("", ShownHat(PlayerModel));
    }

    // hat, hair → the hair meshes shown
    [Theory]
    [InlineData("", "GirlBun", "GirlBun")]
    [InlineData("StrawHat", "GirlBun", "GirlBun/alt")]
    [InlineData("StrawHat", "BoyPlain", "BoyPlain")]
    [InlineData("SharkHat", "GirlLong", "")]
    public void AHatSwitchesTallHairToItsShortVersionOrHidesAllHair(string hat, string hair, string shown)
    {
        // The look goes straight to the model through Set, without the unlock check in SetHat, so
        // these hats can be worn while still locked.
        var look = new CharacterCustomization.CharacterCustomizationData { hat = new() { id = hat }, hair = new() { id = hair } };
        PlayerModel.Set(look);
        Assert.Equal(hat, ShownHat(PlayerModel));
        // An empty expected string stands for no hair mesh at all, as with SharkHat; it has to
        // become an empty array because ShownHair returns no entries then.
        Assert.Equal(shown == "" ? Array.Empty<string>() : new[] { shown }, ShownHair(PlayerModel));
    }

    [Fact]
    public void SettersStoreTheIdDressThePlayerAndSave()
    {
        Looks.SetShirt("Teal");
        Looks.SetSkinColor("Skin5");
        Looks.SetHair("Spiky");
        var slots = PlayerModel.bodyRenderer.sharedMaterials;
        Assert.Same(Looks.GetShirtData("Teal").material, slots[CharacterCustomization.materialIndexShirt]);
        Assert.Same(Looks.GetSkinColorData("Skin5").material, slots[CharacterCustomization.materialIndexSkin]);
        // The skin colour fills two slots, skin and shoes, so both must change together.
        Assert.Same(Looks.GetSkinColorData("Skin5").material, slots[CharacterCustomization.materialIndexShoes]);
        Assert.Equal(new[] { "Spiky" }, ShownHair(PlayerModel));

        // The second start has to rebuild the look from the save, which shows that the setters
        // stored it without further calls.
        _game.Restart();
        _game.BootToHome();
        Assert.Equal("Teal", Looks.GetShirtId());
        Assert.Equal(new[] { "Spiky" }, ShownHair(PlayerModel));
    }

    [Fact]
    public void AChestPicksALockedHatOfTheAskedRarityOrNone()
    {
        var epic = LookCatalogue.PurchasableHats.hatDatas.Where(h => h.rarity == 3).Select(h => h.id).ToList();
        // Several draws, because the choice among the locked hats may differ from call to call;
        // each must be of rarity 3.
        for (int i = 0; i < 10; i++) Assert.Contains(Looks.GetLockedHatWithRarity(3).id, epic);
        // Unlocking all but the first leaves one candidate, which makes the next result certain.
        foreach (var id in epic.Skip(1)) Looks.UnlockHat(id);
        Assert.Equal(epic[0], Looks.GetLockedHatWithRarity(3).id);
        Looks.UnlockHat(epic[0]);
        Assert.Null(Looks.GetLockedHatWithRarity(3));
    }

    [Fact]
    public void EveryCharacterWearsItsOwnAuthoredLook()
    {
        // The argument true includes inactive objects, so characters hidden at the start are
        // checked too.
        var npcs = EngineObject.FindObjectsOfType<NPC>(true);
        Assert.NotEmpty(npcs);
        foreach (var npc in npcs)
        {
            var look = npc.npcInfo.characterCustomization;
            var model = npc.characterCustomizaton;
            Assert.Same(Looks.GetShirtData(look.shirt.id).material, model.bodyRenderer.sharedMaterials[CharacterCustomization.materialIndexShirt]);
            Assert.Equal(look.hat.id, ShownHat(model));
        }
        // no two characters dress alike
        var looks = npcs.Select(n => RecordJson.ToJson(n.npcInfo.characterCustomization)).ToList();
        // Looks are compared as JSON text, so two characters are alike only when every serialized
        // field matches; one difference, such as the hair colour, is enough.
        Assert.Equal(looks.Count, looks.Distinct().Count());
    }
}
