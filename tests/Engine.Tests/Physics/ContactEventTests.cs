/*
 * Runs small physics scenes and checks which objects are told about triggers and collisions, how
 * often, and where bodies come to rest. A test builds its colliders through Scene, attaches a
 * Recorder to the objects of interest, steps the host and then compares the recorded strings,
 * which name the other object and its layer. Comparing whole lists catches duplicate events as
 * well as missing ones. The number of steps matters: at 0.02 s each, it must leave time for the
 * fall or crossing under test.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using PhysicsApi = IsleAngler.Engine.Physics.Physics;

namespace IsleAngler.Engine.Tests.Physics;

public class ContactEventTests
{
    /// <summary>
    /// Moves the object by a fixed amount per physics step, independent of the frame rate and of
    /// forces.
    /// </summary>
    sealed class Mover : Behaviour
    {
        public Vector3 Step;
        protected internal override void FixedUpdate() => transform.position += Step;
    }

    /// <summary>
    /// Both ways of moving must raise the same events: a kinematic body displaced by code and a
    /// dynamic one carried by its velocity.
    /// </summary>
    public static TheoryData<string> Movers => new() { "kinematic", "dynamic" };

    [Theory]
    [MemberData(nameof(Movers))]
    public void TriggerEnterAndExitReachBothSidesOnce(string mover)
    {
        using var host = Scene.Host();
        var zone = Scene.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f), layer: 3);
        zone.isTrigger = true;
        var zoneLog = zone.gameObject.AddComponent<Recorder>();

        var boat = Scene.Object("boat", new Vector3(-4f, 0f, 0f), layer: 5);
        boat.AddComponent<BoxCollider>();
        var rb = boat.AddComponent<Rigidbody>();
        var boatLog = boat.AddComponent<Recorder>();
        if (mover == "kinematic")
        {
            rb.isKinematic = true;
            boat.AddComponent<Mover>().Step = new Vector3(0.1f, 0f, 0f);
        }
        else
        {
            rb.useGravity = false;
            rb.linearDamping = 0f;
            // 5 units per second over 80 steps of 0.02 s covers 8 units, the same as the kinematic
            // mover's 80 steps of 0.1.
            rb.velocity = new Vector3(5f, 0f, 0f);
        }

        host.Step(80); // the boat crosses from x = -4 to x = 4

        Assert.Equal(new[] { "enter boat layer 5", "exit boat layer 5" }, zoneLog.Events);
        Assert.Equal(new[] { "enter zone layer 3", "exit zone layer 3" }, boatLog.Events);
        Assert.True(boat.transform.position.X > 3f, "a trigger does not stop what passes through it");
    }

    [Fact]
    public void TriggerCallbacksReachTheBodyObjectOfAChildCollider()
    {
        using var host = Scene.Host();
        var zone = Scene.Box("zone", Vector3.Zero, new Vector3(2f, 2f, 2f));
        zone.isTrigger = true;
        var player = Scene.Object("player", new Vector3(0f, 5f, 0f));
        var rb = player.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        var playerLog = player.AddComponent<Recorder>();
        var feet = Scene.Object("feet", new Vector3(0f, 5f, 0f), parent: player.transform);
        feet.AddComponent<SphereCollider>();
        var feetLog = feet.AddComponent<Recorder>();
        // Steps once outside the zone, which ends at y = 1, so that the event can only come from
        // the move below.
        host.Step(2);

        player.transform.position = Vector3.Zero;
        host.Step(2);

        // The collider sits on the child and the Rigidbody on its parent; both objects hear of the
        // contact, once each.
        Assert.Equal(new[] { "enter zone layer 0" }, playerLog.Events);
        Assert.Equal(new[] { "enter zone layer 0" }, feetLog.Events);
    }

    [Fact]
    public void LeavingByDisablingTellsTheOtherSideOnce()
    {
        using var host = Scene.Host();
        var zone = Scene.Box("zone", Vector3.Zero, new Vector3(4f, 4f, 4f));
        zone.isTrigger = true;
        var zoneLog = zone.gameObject.AddComponent<Recorder>();
        var pet = Scene.Ball("pet", Vector3.Zero);
        pet.GetComponent<Rigidbody>().useGravity = false;
        var petLog = pet.gameObject.AddComponent<Recorder>();
        host.Step(3);
        Assert.Equal(new[] { "enter pet layer 0" }, zoneLog.Events);

        pet.enabled = false;
        host.Step(3);
        Assert.Equal(new[] { "enter pet layer 0", "exit pet layer 0" }, zoneLog.Events);
        // The disabled side gets no exit of its own; only the zone hears that the pet has left.
        Assert.Equal(new[] { "enter zone layer 0" }, petLog.Events);

        pet.enabled = true;
        host.Step(3);
        // Enabling the collider again inside the zone counts as a fresh entry.
        Assert.Equal(new[] { "enter pet layer 0", "exit pet layer 0", "enter pet layer 0" }, zoneLog.Events);
    }

    [Fact]
    public void CollisionEnterReachesBothObjectsOnceWithTheImpactSpeed()
    {
        using var host = Scene.Host();
        var ground = Scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), layer: 4);
        var groundLog = ground.gameObject.AddComponent<Recorder>();
        var ball = Scene.Ball("ball", new Vector3(0f, 5.5f, 0f), layer: 6);
        var ballLog = ball.gameObject.AddComponent<Recorder>();

        host.Step(150); // falls 5 m, then rests

        Assert.Equal(new[] { "collision ground layer 4" }, ballLog.Events);
        Assert.Equal(new[] { "collision ball layer 6" }, groundLog.Events);
        // Speed after a free fall of 5 m: the ball's underside starts at y = 5 and the ground's
        // top is at 0, giving about 9.9 m/s. A tenth of that is allowed for stepping.
        float impact = MathF.Sqrt(2f * 9.81f * 5f);
        Assert.Equal(impact, ballLog.Collisions[0].relativeSpeed, impact * 0.1f);
        Assert.True(ballLog.Collisions[0].relativeVelocity.Y > 0f, "seen from the ball, the ground comes up at it");
        // Each side sees the other's velocity minus its own, so the two values are exact
        // opposites.
        Assert.Equal(-ballLog.Collisions[0].relativeVelocity, groundLog.Collisions[0].relativeVelocity);
        Assert.Same(ground, ballLog.Collisions[0].collider);
        // The ground has no Rigidbody, so that side of the contact reports null.
        Assert.Null(ballLog.Collisions[0].rigidbody);
        Assert.Same(ball.GetComponent<Rigidbody>(), groundLog.Collisions[0].rigidbody);
    }

    [Fact]
    public void SlidingAcrossManyTrianglesIsOneCollision()
    {
        using var host = Scene.Host();
        Scene.Terrain("island", Vector3.Zero, 40, 10, 0.5f, (x, z) => 0f).friction = 0f;
        var box = Scene.Box("box", new Vector3(-8f, 0.6f, 0f), new Vector3(1f, 1f, 1f));
        var log = box.gameObject.AddComponent<Recorder>();
        var rb = box.gameObject.AddComponent<Rigidbody>();
        box.friction = 0f;
        // Lets the box drop the 0.1 it starts above the surface, so the single collision happens
        // before the slide begins.
        host.Step(10);
        rb.velocity = new Vector3(6f, 0f, 0f);
        host.Step(100);

        // Without friction 6 m/s lasts, about 12 m in 100 steps, so the box crosses many triangle
        // edges; a new contact at an edge must not count as another collision.
        Assert.True(box.transform.position.X > 0f, $"slid to {box.transform.position.X}");
        Assert.Equal(new[] { "collision island layer 0" }, log.Events);
    }

    [Fact]
    public void IgnoredLayerPairsPassThroughEachOther()
    {
        using var host = Scene.Host();
        PhysicsApi.IgnoreLayerCollision(1, 2);
        Scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), layer: 1);
        var zone = Scene.Box("zone", new Vector3(0f, 2f, 0f), new Vector3(4f, 1f, 4f), layer: 1);
        zone.isTrigger = true;
        var zoneLog = zone.gameObject.AddComponent<Recorder>();
        var ghost = Scene.Ball("ghost", new Vector3(0f, 4f, 0f), layer: 2);
        // The control: layer 3 is not ignored, so this ball must land. At x = 3 it also stays
        // clear of the zone, which ends at x = 2, leaving the log to the ghost alone.
        var solid = Scene.Ball("solid", new Vector3(3f, 1f, 0f), layer: 3);

        host.Step(100);

        Assert.True(ghost.transform.position.Y < -3f, "fell through the ground");
        Assert.Equal(0.5f, solid.transform.position.Y, 0.05f);
        Assert.Empty(zoneLog.Events);
        // Asked with the layers swapped, since the setting applies to the pair in either order.
        Assert.True(PhysicsApi.GetIgnoreLayerCollision(2, 1));
    }

    /// <summary>
    /// The broadphase stops watching static shapes once they stand; one moved by code, after it
    /// stood for a while, must still catch what falls on it at its new place and nothing at the old.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("mesh")]
    public void A_static_shape_moved_by_code_stops_bodies_where_it_now_stands(string kind)
    {
        using var host = Scene.Host();
        Collider ground = kind == "box"
            ? Scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(4f, 1f, 4f))
            : Scene.Terrain("ground", Vector3.Zero, 4, 4, 1f, (x, z) => 0f);
        // Gives the shape time to stand still before it is moved, which is the state the test is
        // about.
        host.Step(10);
        ground.transform.position += new Vector3(20f, 0f, 0f);
        host.Step(10);
        var caught = Scene.Ball("caught", new Vector3(20f, 3f, 0f));
        // The moved ground starts at x = 18, so nothing is left under this ball.
        var missed = Scene.Ball("missed", new Vector3(0f, 3f, 0f));

        host.Step(150);

        Assert.InRange(caught.transform.position.Y, 0.3f, 0.7f);
        Assert.True(missed.transform.position.Y < -5f, $"fell to {missed.transform.position.Y}");
    }

    /// <summary>
    /// A floating origin moves every mesh of the world in one step; Jitter's copies of far meshes may
    /// follow a few steps later, but no body may meet a mesh where it was, nor miss one where it now is.
    /// </summary>
    [Fact]
    public void After_a_whole_world_shift_bodies_meet_every_mesh_where_it_now_stands()
    {
        using var host = Scene.Host();
        // far meshes, many more triangles than one step moves, met first when the world is walked
        var far = Enumerable.Range(0, 12)
            .Select(i => Scene.Terrain("far" + i, new Vector3(100f * i + 100f, 0f, 300f), 20, 20, 1f, (x, z) => 0f))
            .ToList();
        var under = Scene.Terrain("under", Vector3.Zero, 20, 20, 1f, (x, z) => 0f);
        // Lies 3 lower and 100 to the right, so the shift brings it under the resting ball in
        // place of the first mesh.
        var next = Scene.Terrain("next", new Vector3(100f, -3f, 0f), 20, 20, 1f, (x, z) => 0f);
        var resting = Scene.Ball("resting", new Vector3(0f, 1f, 0f));
        host.Step(80);
        Assert.InRange(resting.transform.position.Y, 0.3f, 0.7f);

        foreach (var m in far.Append(under).Append(next)) m.transform.position += new Vector3(-100f, 0f, 0f);
        // dropped onto a far mesh's new place at once
        var dropped = Scene.Ball("dropped", new Vector3(0f, 3f, 300f));
        // falling at once, not held up by where its ground was
        host.Step(15);
        // 15 steps are 0.3 s, a free fall of about 0.44 from a height of 0.5; a ball still held by
        // the old ground would stay above 0.2.
        Assert.True(resting.transform.position.Y < 0.2f, $"held at {resting.transform.position.Y}");
        host.Step(150);

        // the ground it rested on has gone: it falls onto the mesh now below it
        Assert.InRange(resting.transform.position.Y, -2.7f, -2.3f);
        // The first far mesh moved from x = 100 to 0 with its surface at height 0, so a ball of
        // radius 0.5 settles at 0.5.
        Assert.InRange(dropped.transform.position.Y, 0.3f, 0.7f);
        // a query sees every mesh where it stands
        Assert.Contains(far[11], PhysicsApi.OverlapSphere(new Vector3(1100f, 0f, 300f), 1f));
    }
}
