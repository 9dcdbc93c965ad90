/*
 * Checks which colliders ray and sphere queries report, and at what point and distance. Each test
 * opens a scene host, places a few shapes at known heights and shoots rays down at them, so the
 * expected answers follow from simple sums. Make builds one collider of a given kind for the shape
 * test, and BuildColumn stacks four on different layers for the filter tests. Trigger handling is
 * a static setting on the physics API, which a new host puts back to its default. The later tests
 * change, move or remove colliders between queries and expect the next answer to follow.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using PhysicsApi = IsleAngler.Engine.Physics.Physics;

namespace IsleAngler.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Adds one collider to the object and returns it as the base type, so the test can treat all
    /// kinds alike. The heights noted beside the cases hold for an unscaled object at the origin.
    /// </summary>
    static Collider Make(string kind, GameObject go)
    {
        switch (kind)
        {
            case "box": go.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f); break;    // top at 1
            case "box-offset":
                var b = go.AddComponent<BoxCollider>();
                // The size is left at its default of 1, so the top is the centre at 1 plus half a
                // unit.
                b.center = new Vector3(0f, 1f, 0f); break;                                         // top at 1.5
            case "sphere": go.AddComponent<SphereCollider>().radius = 1f; break;                   // top at 1
            case "capsule-y":
                var cy = go.AddComponent<CapsuleCollider>();
                // The height includes the round caps, so the top is half of 3, not 1.5 plus the
                // radius.
                cy.radius = 0.5f; cy.height = 3f; break;                                           // top at 1.5
            case "capsule-x":
                var cx = go.AddComponent<CapsuleCollider>();
                // Direction 0 lays the capsule along x, so its top is just the radius.
                cx.radius = 0.5f; cx.height = 3f; cx.direction = 0; break;                         // top at 0.5
            case "convex":
                go.AddComponent<ConvexCollider>().points = new[]
                {
                    new Vector3(-1, 0, -1), new Vector3(1, 0, -1), new Vector3(-1, 0, 1), new Vector3(1, 0, 1), new Vector3(0, 2, 0),
                };                                                                                 // apex at 2
                break;
            case "mesh":
                var (v, i) = Scene.Grid(4, 4, 1f, (x, z) => 0.25f);
                go.AddComponent<MeshCollider>().SetMesh(v, i); break;                              // plane at 0.25
        }
        return go.GetComponent<Collider>();
    }

    /// <summary>
    /// The last value is the unscaled top times the scale. For the offset box at scale 2 that is (1
    /// + 0.5) * 2 = 3, which holds only if the centre is scaled along with the size.
    /// </summary>
    [Theory]
    [InlineData("box", 1f, 1f)]
    [InlineData("box", 2f, 2f)]
    [InlineData("box-offset", 1f, 1.5f)]
    [InlineData("box-offset", 2f, 3f)]
    [InlineData("sphere", 1f, 1f)]
    [InlineData("sphere", 3f, 3f)]
    [InlineData("capsule-y", 1f, 1.5f)]
    [InlineData("capsule-x", 1f, 0.5f)]
    [InlineData("convex", 1f, 2f)]
    [InlineData("convex", 0.5f, 1f)]
    [InlineData("mesh", 1f, 0.25f)]
    [InlineData("mesh", 4f, 1f)]
    public void RayFindsTheTopOfEachShapeUnderScale(string kind, float scale, float top)
    {
        using var host = Scene.Host();
        var go = Scene.Object(kind, Vector3.Zero);
        go.transform.localScale = new Vector3(scale);
        var collider = Make(kind, go);
        // The order matters: the second round adds a body to the same object and nothing removes
        // it. The ray must then give the same point, now with the body attached.
        foreach (bool withBody in new[] { false, true })
        {
            if (withBody)
            {
                var rb = go.AddComponent<Rigidbody>();
                rb.isKinematic = true;
            }
            Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 20f), $"{kind} body={withBody}");
            Assert.Same(collider, hit.collider);
            Assert.Equal(withBody && kind != "mesh", hit.rigidbody != null); // meshes stay static
            Assert.Equal(top, hit.point.Y, 2e-3f);
            // The ray starts at y = 10 and points straight down, so distance and top add up to 10.
            Assert.Equal(10f - top, hit.distance, 2e-3f);
            // 0.7 allows a tilt of about 45 degrees from straight up.
            Assert.True(Vector3.Dot(hit.normal, Vector3.UnitY) > 0.7f, $"normal {hit.normal}");
        }
    }

    [Fact]
    public void RaysRespectMaxDistanceAndNeverHitFromInside()
    {
        using var host = Scene.Host();
        var box = Scene.Box("box", Vector3.Zero, new Vector3(2f, 2f, 2f));
        // The top of the box is at y = 1, 9 units below the origin of the ray; 8.9 falls just
        // short and 9.1 just reaches.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 8.9f));
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 9.1f));
        // Starts at the centre of the box, so the only surface ahead is met from within and must
        // not count.
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitY, out _, 5f));
        // A zero direction has to give a plain miss, not an exception or a NaN.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), Vector3.Zero, out _));
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), new Vector3(0f, -5f, 0f), out var hit), "direction need not be unit length");
        // The distance is in world units, not multiples of the direction: with a length of 5 the
        // latter would be 1.8.
        Assert.Equal(9f, hit.distance, 1e-3f);
    }

    // A column of colliders under a ray from y = 10: trigger zone, water sphere, ground box, island mesh.
    static void BuildColumn()
    {
        // The names must be registered before a test builds a mask from them. From y = 10 the ray
        // meets the tops at 6.5, 4.5, 2.5 and 0, in the order zone, water, ground, island.
        Layers.SetName(8, "Zone");
        Layers.SetName(9, "Water");
        Layers.SetName(10, "Ground");
        Layers.SetName(11, "Island");
        var zone = Scene.Box("zone", new Vector3(0f, 6f, 0f), new Vector3(2f, 1f, 2f), layer: 8);
        zone.isTrigger = true;
        Scene.Ball("water", new Vector3(0f, 4f, 0f), radius: 0.5f, body: false, layer: 9);
        Scene.Box("ground", new Vector3(0f, 2f, 0f), Vector3.One, layer: 10);
        Scene.Terrain("island", Vector3.Zero, 4, 4, 1f, (x, z) => 0f, layer: 11);
    }

    /// <summary>
    /// Each row holds layer names, trigger handling and the names expected from the nearest to the
    /// farthest. Null names mean all layers, an empty array means none, and an unknown name adds
    /// nothing to the mask. Under UseGlobal the zone is left out, since it is a trigger and the
    /// default setting skips those.
    /// </summary>
    public static TheoryData<string[], QueryTriggerInteraction, string[]> MaskCases => new()
    {
        { null, QueryTriggerInteraction.UseGlobal, new[] { "water", "ground", "island" } },
        { null, QueryTriggerInteraction.Collide, new[] { "zone", "water", "ground", "island" } },
        { new[] { "Zone", "Ground" }, QueryTriggerInteraction.UseGlobal, new[] { "ground" } },
        { new[] { "Zone", "Ground" }, QueryTriggerInteraction.Collide, new[] { "zone", "ground" } },
        { new[] { "Island" }, QueryTriggerInteraction.UseGlobal, new[] { "island" } },
        { new[] { "Water", "Island", "NoSuchLayer" }, QueryTriggerInteraction.UseGlobal, new[] { "water", "island" } },
        { new string[0], QueryTriggerInteraction.Collide, new string[0] },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void LayerMasksFilterEveryQuery(string[] layerNames, QueryTriggerInteraction triggers, string[] expected)
    {
        using var host = Scene.Host();
        BuildColumn();
        int mask = layerNames == null ? PhysicsApi.AllLayers : Layers.GetMask(layerNames);

        bool any = PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit, 100f, mask, triggers);
        Assert.Equal(expected.Length > 0, any);
        // A single ray must return the nearest collider that passes the filter, not the nearest of
        // all.
        if (any) Assert.Equal(expected[0], hit.collider.name);

        var all = PhysicsApi.RaycastAll(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 100f, mask, triggers);
        // Compared as a sequence, so RaycastAll has to return its hits sorted by distance.
        Assert.Equal(expected, all.Select(h => h.collider.name));

        // The sphere spans y = -0.2 to 6.2, which reaches both the island at 0 and the underside
        // of the zone at 5.5.
        var overlapping = PhysicsApi.OverlapSphere(new Vector3(0f, 3f, 0f), 3.2f, mask, triggers);
        // Both sides are sorted by name because an overlap has no near-to-far order to rely on.
        Assert.Equal(expected.OrderBy(n => n), overlapping.Select(c => c.name).OrderBy(n => n));
        Assert.Equal(expected.Length > 0, PhysicsApi.CheckSphere(new Vector3(0f, 3f, 0f), 3.2f, mask, triggers));

        // a small sphere touches only what lies near it
        Assert.Equal(expected.Contains("ground"), PhysicsApi.CheckSphere(new Vector3(0.9f, 2f, 0f), 0.45f, mask, triggers));
    }

    [Fact]
    public void GlobalTriggerSettingAndLayerNames()
    {
        using var host = Scene.Host();
        BuildColumn();
        Assert.Equal(10, Layers.NameToLayer("Ground"));
        Assert.Equal(-1, Layers.NameToLayer("Nowhere"));
        Assert.Equal("Water", Layers.LayerToName(9));
        // Each layer number is a bit position, so layers 8 and 11 give 256 + 2048 = 2304.
        Assert.Equal((1 << 8) | (1 << 11), Layers.GetMask("Zone", "Island"));

        // Affects queries that leave trigger handling to the global setting, such as the next one;
        // an explicit Ignore still overrides it further down.
        PhysicsApi.queriesHitTriggers = true;
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("zone", hit.collider.name);
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, out hit, 100f, PhysicsApi.AllLayers, QueryTriggerInteraction.Ignore));
        Assert.Equal("water", hit.collider.name);

        // The first host is still open here, so it is the creation of a new one that must reset
        // the static setting.
        using var fresh = Scene.Host();
        Assert.False(PhysicsApi.queriesHitTriggers, "a fresh world starts from the default settings");
    }

    [Fact]
    public void DisabledCollidersAndInactiveObjectsAreNotThere()
    {
        using var host = Scene.Host();
        var box = Scene.Box("box", Vector3.Zero, Vector3.One);
        // Uses the default trigger handling, which is why turning the box into a trigger hides it
        // below. No step or sync runs between a change and the next call, so changes must show at
        // once.
        bool Hit() => PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f);

        Assert.True(Hit());
        box.enabled = false;
        Assert.False(Hit());
        box.enabled = true;
        Assert.True(Hit());
        box.gameObject.SetActive(false);
        Assert.False(Hit());
        box.gameObject.SetActive(true);
        Assert.True(Hit());
        box.isTrigger = true;
        Assert.False(Hit());
        EngineObject.DestroyImmediate(box.gameObject);
        // Asks for triggers too, since the box was one by now: with the default handling the miss
        // would prove nothing about its removal.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f, PhysicsApi.AllLayers, QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void MovedStaticCollidersAreFoundAfterSync()
    {
        using var host = Scene.Host();
        var box = Scene.Box("box", Vector3.Zero, Vector3.One);
        // Puts the box into the world at its first place, so the next sync has to move a known
        // shape rather than add a new one.
        PhysicsApi.SyncTransforms();
        box.transform.position = new Vector3(10f, 0f, 0f);
        PhysicsApi.SyncTransforms();
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 10f));
        Assert.True(PhysicsApi.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, 10f));
        box.transform.localScale = new Vector3(1f, 4f, 1f);
        // This time a step, not an explicit sync, has to carry the new scale over. The height of 4
        // puts the top at 2.
        host.Step(1);
        Assert.True(PhysicsApi.Raycast(new Vector3(10f, 5f, 0f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal(2f, hit.point.Y, 1e-3f);
    }

    /// <summary>
    /// A probe that wants only the ground's layer skips the other shapes; it must still see a shape
    /// that joins that layer later, whether it is new or moved there by a layer change.
    /// </summary>
    [Fact]
    public void GroundProbesSeeShapesThatJoinTheirLayerLater()
    {
        const int Ground = 8, Other = 9;
        using var host = Scene.Host();
        Scene.Terrain("ground", Vector3.Zero, 8, 8, 1f, (x, z) => 0f, Ground);
        var rock = Scene.Box("rock", new Vector3(0f, 1f, 0f), new Vector3(1f, 1f, 1f), Other);
        int mask = 1 << Ground;
        var down = -Vector3.UnitY;
        var from = new Vector3(0f, 5f, 0f);

        // Queries once while the rock is on the other layer. Its top at 1.5 is nearer than the
        // ground, so only the mask can keep it out.
        Assert.True(PhysicsApi.Raycast(from, down, out var hit, 10f, mask));
        Assert.Equal("ground", hit.collider.name);

        rock.gameObject.layer = Ground;
        Assert.True(PhysicsApi.Raycast(from, down, out hit, 10f, mask));
        Assert.Equal("rock", hit.collider.name);
        Assert.Equal(new[] { "rock", "ground" }, PhysicsApi.RaycastAll(from, down, 10f, mask).Select(h => h.collider.name));

        // Tests both directions at once: the rock must vanish from the results as it leaves the
        // layer, and the new crate must appear.
        rock.gameObject.layer = Other;
        Scene.Box("crate", new Vector3(0f, 2f, 0f), new Vector3(1f, 1f, 1f), Ground);
        Assert.True(PhysicsApi.Raycast(from, down, out hit, 10f, mask));
        Assert.Equal("crate", hit.collider.name);
        Assert.Equal(new[] { "crate", "ground" }, PhysicsApi.RaycastAll(from, down, 10f, mask).Select(h => h.collider.name));
    }
}
