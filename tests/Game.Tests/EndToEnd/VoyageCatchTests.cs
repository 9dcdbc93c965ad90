using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Tests.Guidance;
using IsleAngler.Game.Voyage.Streaming;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.Guidance.CharacterGame;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>A voyage fish caught from the boat, kept, not there again today, and sold to the curator.</summary>
public sealed class VoyageCatchTests : IDisposable
{
    readonly CharacterGame _world;

    public VoyageCatchTests()
    {
        // fish swimming and bites draw from the shared generator
        EngineRandom.InitState(4242);
        _world = new CharacterGame();
    }

    public void Dispose() => _world.Dispose();

    void SailOut()
    {
        GameContextSwitcher.SetVoyage(true);
        _world.Game.StepUntilScene("Voyage");
        _world.Game.StepUntil(() => CurrentPanel == "default" && HUD.Instance.gameObject.activeInHierarchy, 15f);
        // the chunks around the boat fill in with their fish over the first frames
        _world.Game.StepUntil(() => FishingManager.Instance.spawnedFish.Count > 0, 10f);
    }

    static List<string> VoyageFishIds() =>
        FishingManager.Instance.spawnedFish.Where(f => f.Live() != null).Select(f => f.GetVoyageVerificationData().GetVoyageFishId()).ToList();

    static List<string> CaughtToday() =>
        RecordJson.TryFromJson(Prefs.GetString(SaveKeys.VoyageCaughtFish), out VoyageGenerator.CaughtFish r, "test") ? r.fishList.ids : new();

    /// <summary>Boards and puts the boat 8 units short of the nearest fish, as if sailed there.</summary>
    static void SailUpToNearestFish()
    {
        var boatAt = TheBoat.transform.position;
        var fishAt = Angling.NearestFish().transform.position;
        var away = Vector3.Normalize(new Vector3(boatAt.X - fishAt.X, 0f, boatAt.Z - fishAt.Z));
        float yaw = MathF.Atan2(-away.X, -away.Z) * 180f / MathF.PI;
        BoatManager.Instance.TeleportTo(new Vector3(fishAt.X, boatAt.Y, fishAt.Z) + away * 8f, new Vector3(0f, yaw, 0f));
    }

    [Fact]
    public void AVoyageFishIsKeptNotRebuiltTheSameDayAndSold()
    {
        SailOut();
        Assert.All(FishingManager.Instance.spawnedFish, f => Assert.NotNull(f.GetVoyageVerificationData()));
        SailUpToNearestFish();
        _world.Game.StepSeconds(1f);
        Angling.KeepFish(_world.Game, new Thumb(_world.Game), 1);

        var kept = InventoryManager.GetInventoryItems().Single();
        string caught = Assert.Single(CaughtToday());
        Assert.Contains("_" + kept.id + "_", caught);
        Assert.DoesNotContain(caught, VoyageFishIds());

        // sailing out again the same day builds the same chunks, less the fish that was caught
        SailOut();
        _world.Game.StepSeconds(2f);
        var rebuilt = VoyageFishIds();
        Assert.DoesNotContain(caught, rebuilt);
        Assert.NotEmpty(rebuilt);
        Assert.Equal(new[] { caught }, CaughtToday());

        long coins = CoinWallet.GetCoins();
        _world.TalkTo(Character<FishVendor>());
        _world.Tap(Answers[0]);
        Assert.Empty(InventoryManager.GetInventoryItems());
        Assert.Equal(coins + kept.fishValue, CoinWallet.GetCoins());
    }
}
