/*
 * Covers the HUD buttons that belong to quest givers and fast travel totems, from placement to
 * removal. A test lays a collider as ground, lets VoyageContent place its content on a chunk, and
 * then looks up the button that appeared for it. Taps are invoked on the button and recorded by
 * FakeRules, a component that takes the part of the game's quest and totem rules. The ground must
 * exist before generation, as the height found there decides how a giver is set up.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Tests.Screens;
using IsleAngler.Game.Voyage.FastTravel;
using IsleAngler.Game.Voyage.Hooks;
using IsleAngler.Game.Voyage.Quests;
using IsleAngler.Game.Voyage.Streaming;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>The buttons the HUD floats over the voyage's quest givers and totems, and where their taps go.</summary>
public class VoyageWorldButtonTests
{
    /// <summary>
    /// One component implements both rule interfaces and only records the calls. Being a Behaviour,
    /// it can be added to the scene midway through a test, which shows that a button finds its
    /// rules at the time of the tap.
    /// </summary>
    sealed class FakeRules : Behaviour, IQuestGiverDialogs, IFastTravelTotems
    {
        public readonly List<QuestGiver> talkedTo = new();
        public readonly List<FastTravelTotem> offered = new();
        public HashSet<int> unlocked = new();
        public void BeginInteraction(QuestGiver giver) => talkedTo.Add(giver);
        public bool HasUnlockedTotem(int id) => unlocked.Contains(id);
        public void OfferUnlock(FastTravelTotem totem) => offered.Add(totem);
    }

    static ScreensWorld World()
    {
        var world = new ScreensWorld(afterBuild: VoyageFeatures.AddButtons);
        world.Step();
        return world;
    }

    static VoyageChunk Chunk((int x, int y) c) => ChunkContentTests.Chunk(c);

    /// <summary>A plane through the chunk's middle at height 0, tilted 10 degrees: a shore slope.</summary>
    static void Ground(VoyageChunk chunk, float top, float tilt)
    {
        var go = new GameObject("Ground") { layer = WorldLayers.Island };
        go.transform.position = new Vector3((chunk.min.X + chunk.max.X) / 2f, top, (chunk.min.Y + chunk.max.Y) / 2f);
        go.transform.rotation = Quat.Euler(tilt, 0f, 0f);
        var box = go.AddComponent<BoxCollider>();
        // The box is 2 high with its centre 1 below the object, so its upper face passes through
        // the object's position: the middle of the chunk lies at exactly top, whatever the tilt.
        box.size = new Vector3(40f, 2f, 40f);
        box.center = new Vector3(0f, -1f, 0f);
    }

    /// <summary>
    /// Gives null when there is no button and throws when there is more than one, so each lookup
    /// also guards against duplicates.
    /// </summary>
    static T ButtonOf<T>() where T : Component => EngineObject.FindObjectsOfType<T>(true).SingleOrDefault();

    [Fact]
    public void APlacedQuestGiverGetsItsButtonWhichTalksThroughTheRulesAndGoesWithIt()
    {
        using var world = World();
        // Not every chunk need receive a giver. This coordinate is one that does, and if the
        // placement draws change, the NotNull check below is the first to fail and another
        // coordinate is needed.
        var chunk = Chunk((-29, 8));
        Ground(chunk, 2f, 0f);
        VoyageContent.Create().GenerateQuestGivers(chunk);
        var giver = chunk.GetComponentInChildren<QuestGiver>();
        Assert.NotNull(giver);
        Assert.NotEqual("", giver.npcName);
        // The quest is identified by the chunk's seed and the day, so the same chunk on the same
        // day leads to the same quest.
        Assert.Equal((chunk.chunkSeed, chunk.dailySeed), (giver.questId, giver.questDay));
        var button = ButtonOf<QuestGiverButton>();
        Assert.Same(giver, button.questGiver);
        Assert.Same(button, giver.questGiverButton);
        Assert.True(button.transform.IsChildOf(HUD.Instance.questGiverButtonParent));
        world.Step();
        Assert.True(button.IsAvailable());
        Assert.True(button.hasQuestForPickups.Single().activeSelf);

        // no quest rules in the scene yet: the tap does nothing, and does not fail
        button.GetComponent<Button>().onClick.Invoke();
        var rules = new GameObject("Rules").AddComponent<FakeRules>();
        world.Step();
        button.GetComponent<Button>().onClick.Invoke();
        Assert.Equal(new[] { giver }, rules.talkedTo);

        // The giver is a child of the chunk and goes with it; the button hangs under the HUD
        // instead, so it has to be removed separately, and two steps are allowed for that.
        EngineObject.Destroy(chunk.gameObject);
        world.Step(2);
        Assert.Null(ButtonOf<QuestGiverButton>());
    }

    /// <summary>
    /// Full size holds up to 12 units, then the scale falls in a straight line to 0 at 80 and stays
    /// there. At 46 it is (80 - 46) / (80 - 12) = 34 / 68 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(12f, 1f)]
    [InlineData(46f, 0.5f)]
    [InlineData(80f, 0f)]
    [InlineData(200f, 0f)]
    public void AQuestGiversButtonShrinksAwayBeyondTwelveUnits(float distance, float scale) =>
        Assert.Equal(scale, QuestGiverButton.DistanceScale(distance), 4);

    [Fact]
    public void AGiverOverDeepWaterSitsInItsBoat()
    {
        using var world = World();
        var chunk = Chunk((-29, 8));
        // Ground at -6 lies well under the water level, unlike the 2 used for the giver on land,
        // and this alone switches the same chunk's giver to its boat.
        Ground(chunk, -6f, 0f);
        VoyageContent.Create().GenerateQuestGivers(chunk);
        var giver = chunk.GetComponentInChildren<QuestGiver>();
        Assert.True(giver.boatParent.activeSelf);
        Assert.Equal(QuestGiver.SeatName, giver.characterParent.parent.name);
        // The giver's own colliders are all off while it sits in the boat.
        Assert.All(giver.colliders, c => Assert.False(c.enabled));
    }

    /// <summary>The first chunk of a row away from home whose totem draw passes.</summary>
    static (int, int) TotemChunk()
    {
        for (int x = -60; x < 60; x++)
        for (int y = -60; y < 60; y++)
        {
            // Leaves out the 7 by 7 chunks around the origin, so the totem starts well away from
            // the player.
            if (Math.Abs(x) < 4 && Math.Abs(y) < 4) continue;
            var c = Chunk((x, y));
            // Repeats the generator's own draw: seed with the chunk's seed, discard two values,
            // and compare the third with 0.02. The number and order of draws must match
            // GenerateFastTravelTotems, or the chunk found here gets no totem and the test using
            // it fails at NotNull.
            EngineRandom.InitState(c.chunkSeed);
            _ = EngineRandom.Value; _ = EngineRandom.Value;
            bool passes = EngineRandom.Value < 0.02f;
            // Each trial chunk is removed at once, so none is left in the scene; the caller builds
            // its own from the returned coordinate.
            EngineObject.DestroyImmediate(c.gameObject);
            if (passes) return (x, y);
        }
        throw new InvalidOperationException("no totem chunk near home");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALockedTotemOffersItsButtonNearbyAndAnUnlockedOneShowsItsStone(bool unlockedToday)
    {
        using var world = World();
        var rules = new GameObject("Rules").AddComponent<FakeRules>();
        var chunk = Chunk(TotemChunk());
        // The unlock is recorded before generation because the totem's display and the absence of
        // a button are checked right after it, without a step between.
        if (unlockedToday) rules.unlocked.Add(chunk.chunkSeed);
        Ground(chunk, 0f, 10f);
        VoyageContent.Create().GenerateFastTravelTotems(chunk);
        var totem = chunk.GetComponentInChildren<FastTravelTotem>();
        Assert.NotNull(totem);
        Assert.Equal(chunk.chunkSeed, totem.GetSeed());
        Assert.Equal(unlockedToday, totem.unlockedDisplay.activeSelf);
        var button = ButtonOf<FastTravelTotemButton>();
        if (unlockedToday)
        {
            Assert.Null(button);
            return;
        }
        Assert.Same(totem, button.fastTravelTotem);
        world.Step();
        // The button exists from the start but is not available while the totem stands at least
        // four chunks from the player.
        Assert.False(button.IsAvailable());

        // the player (at the origin here) walks up to it
        totem.transform.position = new Vector3(3f, 0f, 0f);
        world.Step();
        Assert.True(button.IsAvailable());
        button.GetComponent<Button>().onClick.Invoke();
        Assert.Equal(new[] { totem }, rules.offered);

        EngineObject.Destroy(totem.gameObject);
        world.Step(2);
        Assert.Null(ButtonOf<FastTravelTotemButton>());
    }

    /// <summary>
    /// The index is drawn from one fewer than the number of looks, so three looks show 0 or 1 and
    /// two show only 0. A single look must still show rather than leave the totem bare.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 1 })]
    [InlineData(2, new[] { 0 })]
    [InlineData(1, new[] { 0 })]
    public void ATotemNeverShowsTheLastOfSeveralLooks(int looks, int[] seen)
    {
        using var world = World();
        var shown = new HashSet<int>();
        for (int seed = 0; seed < 40; seed++)
        {
            var totem = new GameObject("Totem").AddComponent<FastTravelTotem>();
            for (int i = 0; i < looks; i++) totem.totemDisplays.Add(new GameObject("Look" + i));
            // Multiplying by 7919 spreads the 40 seeds apart; between them they must reach every
            // look that can appear, or the set comes out short.
            totem.SetAppearance(seed * 7919);
            shown.Add(totem.totemDisplays.FindIndex(d => d.activeSelf));
            Assert.Single(totem.totemDisplays, d => d.activeSelf);
        }
        // A HashSet promises no order, so the indices are sorted before the comparison.
        Assert.Equal(seen, shown.OrderBy(i => i));
    }
}
