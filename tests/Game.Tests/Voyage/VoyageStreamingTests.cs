/*
 * Runs the real voyage scene on a headless game harness and steps it frame by frame. Most tests go
 * through SailOut, which boots to the home scene, puts the boat's state in the static GameContext
 * and travels; they then inspect the chunk window, the world offset or the saved records. Chunks
 * arrive over many frames, so a test must step long enough before it counts or indexes them. The
 * offset cases call a pure function and need no scene.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Scenes;
using IsleAngler.Game.Voyage.Streaming;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>The voyage scene streaming its chunks, its floating origin and its per-day records, on the headless host.</summary>
public sealed class VoyageStreamingTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own harness,
    /// which Dispose tears down.
    /// </summary>
    readonly GameHarness _game = new();

    /// <summary>
    /// beforeTravel runs after the home scene is up and before the voyage loads, which is the
    /// moment to plant saved records the voyage should read on entry. The context must be filled
    /// before SetVoyage, since the new scene places the boat from it. The boat at (5, -6) is less
    /// than half a 14-unit chunk from the origin, so the focus chunk is (0, 0).
    /// </summary>
    void SailOut(Action<GameHarness> beforeTravel = null)
    {
        _game.BootToHome();
        beforeTravel?.Invoke(_game);
        GameContext.playerInBoat = true;
        GameContext.boatPosition = new Vector3(5f, -0.1f, -6f);
        GameContextSwitcher.SetVoyage(false);
        _game.StepUntilScene(VoyageScene.Name);
    }

    /// <summary>
    /// Read through Instance on each use rather than kept in a field, since the generator exists
    /// only once the voyage scene has loaded.
    /// </summary>
    static VoyageGenerator Generator => VoyageGenerator.Instance;

    [Fact]
    public void The_window_fills_one_chunk_a_frame_in_scan_order_and_every_chunk_is_solid_terrain()
    {
        SailOut();
        _game.Step();
        // The count is compared over a single step, so filling two chunks in one frame, or none,
        // fails.
        int before = Generator.voyageChunks.Count;
        _game.Step();
        Assert.Equal(before + 1, Generator.voyageChunks.Count);
        _game.Step(60);
        // The full window is 7 by 7 chunks, three either side of the focus chunk, and 60 more
        // frames are enough for 49 at one a frame.
        Assert.Equal(49, Generator.voyageChunks.Count);
        foreach (var (c, chunk) in Generator.voyageChunks)
        {
            Assert.InRange(c.x, -3, 3);
            Assert.Equal(WorldLayers.Island, chunk.gameObject.layer);
            // 112 triangles come from 8 strips between 9 rows of points, each strip with 7 cells
            // of two triangles.
            Assert.Equal(112, chunk.GetComponent<MeshCollider>().triangleCount);
            Assert.Equal(3, chunk.mesh.subMeshCount);
        }
        // a ray straight down finds the terrain of the chunk below it
        Assert.True(Physics.Raycast(new Vector3(20f, 30f, 20f), -Vector3.UnitY, out var hit, 100f, WorldLayers.IslandMask));
        // 20 / 14 is about 1.43, which rounds to 1 on both axes, so the ray at (20, 20) belongs to
        // chunk (1, 1).
        Assert.Equal(Generator.voyageChunks[(1, 1)].gameObject, hit.collider.gameObject);
    }

    [Fact]
    public void Chunks_beyond_six_steps_are_dropped_and_a_dropped_chunk_comes_back_identical()
    {
        SailOut();
        _game.Step(60);
        // ToArray takes a copy, so the comparison at the end does not depend on the mesh of the
        // dropped chunk.
        var kept = Generator.voyageChunks[(-3, 0)].mesh.vertices.ToArray();
        var normals = Generator.voyageChunks[(-3, 0)].mesh.normals.ToArray();

        Generator.DeleteExistingChunks((3, 0));
        Assert.True(Generator.voyageChunks.ContainsKey((-3, 0)));   // six steps away: kept
        Generator.DeleteExistingChunks((4, 0));
        Assert.False(Generator.voyageChunks.ContainsKey((-3, 0)));  // seven: dropped at once
        Assert.True(Generator.voyageChunks.ContainsKey((-2, 0)));

        // The calls above passed a made-up focus while the boat stayed in chunk (0, 0), so (-3, 0)
        // is still inside the real window and stepping streams it in again.
        _game.Step(10);
        var back = Generator.voyageChunks[(-3, 0)];
        Assert.Equal(kept, back.mesh.vertices);
        Assert.Equal(normals, back.mesh.normals);
    }

    [Fact]
    public void The_floating_origin_steps_the_whole_world_by_hundreds_without_moving_anything_relative_to_the_boat()
    {
        SailOut();
        _game.Step(60);
        var boat = BoatManager.GetBoat();
        var world = boat.transform.parent;
        var offset = world.GetComponent<VoyageOffset>();
        var player = PlayerManager.GetPlayer().transform;
        var chunk = Generator.voyageChunks[(0, 0)].transform;
        var camera = CameraController.Instance.transform;
        Vector3 ChunkFromBoat() => chunk.position - boat.transform.position;
        Vector3 PlayerFromBoat() => player.position - boat.transform.position;

        var chunkBefore = ChunkFromBoat();
        var playerBefore = PlayerFromBoat();
        // sail out in two hops, each within the boat's bounds around the drawn origin
        Vector3 start = boat.transform.localPosition;
        // The offset is minus the local position rounded to hundreds. The first hop, (90, -60),
        // rounds to (100, -100) and gives (-100, 100); the second, (180, -140), rounds to (200,
        // -100) and gives (-200, 100). The boat then ends up drawn at (-20, -40).
        foreach (var (local, expected) in new[] { (new Vector3(90f, -0.1f, -60f), new Vector3(-100f, 0f, 100f)), (new Vector3(180f, -0.1f, -140f), new Vector3(-200f, 0f, 100f)) })
        {
            boat.transform.localPosition = local;
            _game.Step(3);
            Assert.Equal(expected, offset.GetCurrentOffset());
            Assert.Equal(expected, world.position);
            // Only the parent world moves. The boat's local position is its true place on the
            // voyage and must survive the step unchanged.
            Assert.Equal(local, boat.transform.localPosition);
        }
        var move = boat.transform.localPosition - start;
        Assert.InRange(boat.transform.position.X, -50f, 50f);
        Assert.InRange(boat.transform.position.Z, -50f, 50f);
        // The chunk stands still in the world while the boat sails, so seen from the boat it
        // shifts by exactly minus the boat's move. The player travels with the boat, so that
        // vector stays the same. The half unit of slack covers small movements during the steps.
        Assert.True(Vector3.Distance(chunkBefore - move, ChunkFromBoat()) < 0.5f);
        Assert.True(Vector3.Distance(playerBefore, PlayerFromBoat()) < 0.5f);
        // the camera rig hangs in the same world, so a step never makes it swoop after the boat
        Assert.True(camera.IsChildOf(world));
        // the streamer reads the boat in the voyage world's frame: its chunk is where it sailed to
        Assert.Equal(VoyageGenerator.FocusChunk(boat.transform.localPosition, 14),
            VoyageGenerator.FocusChunk(Generator.transform.InverseTransformPoint(player.position), 14));
    }

    [Theory]
    [InlineData(-172f, 30f)]
    [InlineData(260f, -140f)]
    public void A_voyage_resumed_far_out_puts_the_boat_back_where_it_was_kept(float x, float z)
    {
        GameContext.dailySeed = 0;
        _game.BootToHome();
        GameContext.playerInBoat = true;
        GameContext.boatPosition = new Vector3(x, -0.1f, z);
        GameContextSwitcher.SetVoyage(false);
        _game.StepUntilScene(VoyageScene.Name);
        // The boat keeps being simulated for these seconds, so the check proves that it stays at
        // the kept place, within 2 units, and not just that it starts there.
        _game.StepSeconds(7f);
        var boat = BoatManager.GetBoat().transform;
        Assert.True(Vector2.Distance(new Vector2(x, z), new Vector2(boat.localPosition.X, boat.localPosition.Z)) < 2f,
            $"kept at {boat.localPosition}, drawn at {boat.position}");
        // For x 260 the offset is -300, so the boat is drawn near -40: far out in local terms, yet
        // close to the drawn origin.
        Assert.InRange(boat.position.X, -50f, 50f);
        Assert.InRange(boat.position.Z, -50f, 50f);
    }

    [Theory]
    [InlineData(VoyageOffsetCase.Origin, 0f, 0f)]
    [InlineData(VoyageOffsetCase.Half, 0f, 0f)]
    [InlineData(VoyageOffsetCase.OneAndAHalf, -200f, 0f)]
    [InlineData(VoyageOffsetCase.Negative, 100f, -300f)]
    public void The_offset_is_minus_the_nearest_hundred_halves_to_even(VoyageOffsetCase local, float ox, float oz) =>
        Assert.Equal(new Vector3(ox, 0f, oz), VoyageOffset.OffsetFor(Locals[local]));

    public enum VoyageOffsetCase { Origin, Half, OneAndAHalf, Negative }

    /// <summary>
    /// Half rounds 0.5 and -0.5 to 0, and its height of 9 must not reach the offset. OneAndAHalf
    /// rounds 1.5 up to the even 2, giving -200. Negative rounds -1.2 to -1 and 2.51 to 3, giving
    /// 100 and -300. The cases are looked up by enum because a Vector3 cannot be an attribute
    /// argument.
    /// </summary>
    static readonly Dictionary<VoyageOffsetCase, Vector3> Locals = new()
    {
        [VoyageOffsetCase.Origin] = Vector3.Zero,
        [VoyageOffsetCase.Half] = new(50f, 9f, -50f),
        [VoyageOffsetCase.OneAndAHalf] = new(150f, 0f, 20f),
        [VoyageOffsetCase.Negative] = new(-120f, 0f, 251f),
    };

    [Fact]
    public void A_record_of_another_day_or_an_unreadable_one_is_reset_and_saved_and_todays_is_kept()
    {
        SailOut(game =>
        {
            // With today's seed at 0, the fish record is current, the chest record with seed 7
            // belongs to another day, and the bottle record does not parse.
            GameContext.dailySeed = 0;
            SaveManager.SetString(VoyageGenerator.CaughtFishKey, "{\"seed\":0,\"fishList\":{\"ids\":[\"500500_Trout_0_0\"]}}");
            SaveManager.SetString(VoyageGenerator.OpenedTreasureChestsKey, "{\"seed\":7,\"treasureChestList\":{\"ids\":[\"500500\"]}}");
            SaveManager.SetString(VoyageGenerator.ClaimedBottlesKey, "{not json");
        });
        _game.Step();
        Assert.True(VoyageGenerator.HasCaughtFish("500500_Trout_0_0"));
        Assert.False(VoyageGenerator.HasOpenedTreasureChests("500500"));
        // The reset is checked in storage as well as in memory: an empty list under today's seed
        // replaces the old text.
        Assert.Equal("{\"seed\":0,\"treasureChestList\":{\"ids\":[]}}", SaveManager.GetString(VoyageGenerator.OpenedTreasureChestsKey));
        Assert.Equal("{\"seed\":0,\"bottleList\":{\"ids\":[]}}", SaveManager.GetString(VoyageGenerator.ClaimedBottlesKey));
        Assert.True(_game.Logged(VoyageGenerator.ClaimedBottlesKey));
        Assert.Equal(49, WaitForWindow());

        VoyageGenerator.LogClaimedBottle("499502");
        // Logging the same bottle twice is deliberate: the record appends without removing
        // duplicates, so both entries must come back from storage.
        VoyageGenerator.LogClaimedBottle("499502");
        Assert.True(VoyageGenerator.HasClaimedBottle("499502"));
        var stored = RecordJson.FromJson<VoyageGenerator.ClaimedBottles>(SaveManager.GetString(VoyageGenerator.ClaimedBottlesKey));
        Assert.Equal(new[] { "499502", "499502" }, stored.bottleList.ids);
    }

    int WaitForWindow()
    {
        _game.Step(60);
        return Generator.voyageChunks.Count;
    }

    [Fact]
    public void The_space_key_reloads_the_voyage_only_with_development_keys()
    {
        SailOut();
        _game.Step(5);
        int loads = _game.LoadedScenes.Count;
        // The key press is scheduled for the coming frame, so it takes effect only once the game
        // is stepped.
        _game.Host.Input.Key(_game.Host.Frame + 1, Key.Space);
        _game.Step(3);
        Assert.Equal(loads, _game.LoadedScenes.Count);

        // DevKeys is static, so it is switched off again in the finally block to keep it from
        // leaking into other tests.
        Input.DevKeys = true;
        try
        {
            _game.Host.Input.Key(_game.Host.Frame + 1, Key.Space);
            _game.Step(3);
            Assert.Equal(loads + 1, _game.LoadedScenes.Count);
            Assert.Equal(VoyageScene.Name, _game.ActiveScene);
        }
        finally { Input.DevKeys = false; }
    }

    public void Dispose() => _game.Dispose();
}
