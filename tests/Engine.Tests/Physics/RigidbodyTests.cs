/*
 * Checks how rigid bodies respond to forces, friction, mass settings and kinematic motion. Each
 * test opens a scene host, sets up a body, advances a fixed number of steps and compares the
 * result with a value worked out by hand. A step lasts 0.02 s, which many of the step counts and
 * tolerances build on. Spring and Mover are small behaviours that act in FixedUpdate, one through
 * forces on a body and the other by moving a transform.
 */
using System.Numerics;
using PhysicsApi = IsleAngler.Engine.Physics.Physics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// The expected depths are computed from this, so it has to match the gravity of the simulated
    /// world.
    /// </summary>
    const float G = 9.81f;

    /// <summary>Pushes its body up in proportion to how deep it is below y = 0, every fixed step.</summary>
    sealed class Spring : Behaviour
    {
        public float Stiffness;
        public ForceMode Mode;
        /// <summary>
        /// Must be set before the first step, because FixedUpdate uses it without a check.
        /// </summary>
        public Rigidbody Body;

        protected internal override void FixedUpdate()
        {
            // Clamped so that a body above y = 0 gets no push rather than a pull downwards. With a
            // stiffness of 40, y = -0.25 gives 10 and y = 2 gives 0.
            float depth = Math.Max(0f, -Body.position.Y);
            Body.AddForce(new Vector3(0f, Stiffness * depth, 0f), Mode);
        }
    }

    /// <summary>
    /// At rest the push equals the weight. As a force, 40 * depth = mass * G, so mass 2 sinks to
    /// about 0.49; as an acceleration the mass cancels out and the depth is about 0.245.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 1f, 1f * G / 40f)]
    [InlineData(ForceMode.Force, 2f, 2f * G / 40f)]
    [InlineData(ForceMode.Acceleration, 2f, G / 40f)]
    public void FloatingBodySettlesWhereSpringMeetsGravity(ForceMode mode, float mass, float expectedDepth)
    {
        using var host = Scene.Host();
        var go = Scene.Object("float", new Vector3(0f, 2f, 0f));
        go.AddComponent<SphereCollider>();
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = mass;
        // Without damping the body would bob up and down and might not be at rest after the 600
        // steps, which are 12 s.
        rb.linearDamping = 2f;
        var spring = go.AddComponent<Spring>();
        spring.Body = rb;
        spring.Mode = mode;
        spring.Stiffness = 40f;

        host.Step(600);

        Assert.Equal(-expectedDepth, go.transform.position.Y, 0.01f);
        Assert.True(rb.velocity.Length() < 0.01f, $"still moving at {rb.velocity}");
    }

    /// <summary>
    /// The same push of 2 on mass 4 is read in four ways: 2 / 4 * 0.02 = 0.01, 2 * 0.02 = 0.04, 2 /
    /// 4 = 0.5, and 2 taken as it is.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 4f, 0.01f)]          // F / m · dt
    [InlineData(ForceMode.Acceleration, 4f, 0.04f)]   // a · dt
    [InlineData(ForceMode.Impulse, 4f, 0.5f)]         // J / m
    [InlineData(ForceMode.VelocityChange, 4f, 2f)]
    public void ForceModesChangeVelocityOverOneStep(ForceMode mode, float mass, float expectedSpeed)
    {
        using var host = Scene.Host();
        var go = Scene.Object("puck", Vector3.Zero);
        go.AddComponent<SphereCollider>();
        var rb = go.AddComponent<Rigidbody>();
        // With gravity and damping off, the push is the only thing that can change the velocity.
        rb.useGravity = false;
        rb.mass = mass;
        rb.linearDamping = 0f;
        host.Step(1);

        rb.AddForce(new Vector3(2f, 0f, 0f), mode);
        host.Step(1);
        Assert.Equal(expectedSpeed, rb.velocity.X, 1e-4f);

        host.Step(1); // forces do not linger after their step
        Assert.Equal(expectedSpeed, rb.velocity.X, 1e-4f);
    }

    /// <summary>
    /// Columns are centre of mass, inertia, local point and expected spin; null keeps the engine's
    /// own value. The spin is the arm from centre to point crossed with the impulse (1, 0, 0),
    /// divided by the inertia. In the first row the arm (0, 0.5, 0) gives -0.5 about z, and
    /// dividing by 1/6 makes -3.
    /// </summary>
    public static TheoryData<Vector3?, Vector3?, Vector3, Vector3> CentreAndInertiaCases => new()
    {
        // unit cube of mass 1: I = 1/6; an impulse at the top edge centre spins about z
        { null, null, new Vector3(0f, 0.5f, 0f), new Vector3(0f, 0f, -3f) },
        // explicit inertia 1 with the centre of mass raised: the same push through the centre does not spin
        { new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), new Vector3(0f, 0.5f, 0f), Vector3.Zero },
        // ... and at the pivot it spins the other way, slowed by the larger inertia
        { new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), Vector3.Zero, new Vector3(0f, 0f, 0.5f) },
    };

    [Theory]
    [MemberData(nameof(CentreAndInertiaCases))]
    public void ImpulseAtAPointSpinsAboutTheCentreOfMass(Vector3? centre, Vector3? inertia, Vector3 localPoint, Vector3 expectedSpin)
    {
        using var host = Scene.Host();
        var go = Scene.Object("cube", new Vector3(0f, 5f, 0f));
        go.AddComponent<BoxCollider>();
        var rb = go.AddComponent<Rigidbody>();
        rb.useGravity = false;
        rb.angularDamping = 0f;
        if (centre is Vector3 c) rb.centerOfMass = c;
        if (inertia is Vector3 i) rb.inertiaTensor = i;
        host.Step(1);

        // The point is wanted in world space, so the local offset is converted first: (0, 0.5, 0)
        // becomes (0, 5.5, 0).
        rb.AddForceAtPosition(new Vector3(1f, 0f, 0f), go.transform.TransformPoint(localPoint), ForceMode.Impulse);
        host.Step(1);

        // The linear velocity is impulse over mass wherever the push lands; only the spin depends
        // on the point.
        Assert.Equal(1f, rb.velocity.X, 1e-3f);
        Assert.True(Vector3.Distance(expectedSpin, rb.angularVelocity) < 1e-2f, $"spin {rb.angularVelocity}, expected {expectedSpin}");
    }

    [Fact]
    public void CompoundBodyHasItsCentreOfMassBetweenEqualParts()
    {
        using var host = Scene.Host();
        var root = Scene.Object("raft", new Vector3(0f, 5f, 0f));
        root.AddComponent<BoxCollider>();
        Scene.Object("float", new Vector3(2f, 5f, 0f), parent: root.transform).AddComponent<BoxCollider>();
        var rb = root.AddComponent<Rigidbody>();
        rb.useGravity = false;
        // Brings both boxes into the body before its centre of mass is read, as no step has run
        // yet.
        PhysicsApi.SyncTransforms();

        Assert.Equal(1f, rb.centerOfMass.X, 1e-3f);
        Assert.Equal(1f, rb.worldCenterOfMass.X - root.transform.position.X, 1e-3f);
        // the child part moves with the body
        rb.velocity = new Vector3(0f, 0f, 1f);
        // 50 steps at speed 1 cover one unit, which carries the child box to z = 1 under the ray
        // below.
        host.Step(50);
        Assert.True(PhysicsApi.Raycast(new Vector3(2f, 10f, 1f), -Vector3.UnitY, out var hit));
        Assert.Equal("float", hit.collider.name);
        // The child has no body of its own, so its hit must name the one on the root.
        Assert.Same(rb, hit.rigidbody);
    }

    [Fact]
    public void SwitchingKinematicKeepsThePose()
    {
        using var host = Scene.Host();
        var go = Scene.Object("crate", new Vector3(0f, 10f, 0f));
        go.AddComponent<BoxCollider>();
        var rb = go.AddComponent<Rigidbody>();
        host.Step(20);
        Assert.True(rb.velocity.Y < -1f);

        Vector3 pose = go.transform.position;
        rb.isKinematic = true;
        host.Step(20);
        // Compared without tolerance: a kinematic body must not drift at all, though it was
        // falling when switched.
        Assert.Equal(pose, go.transform.position);
        Assert.Equal(pose, rb.position);

        rb.isKinematic = false;
        // The speed from before the switch must not come back on release.
        Assert.Equal(Vector3.Zero, rb.velocity);
        host.Step(1);
        // One step from rest drops the body about 0.004. Had the old speed of nearly 4 returned,
        // it would drop about 0.08 and fail here.
        Assert.Equal(pose.Y, go.transform.position.Y, 0.01f);
        Assert.True(go.transform.position.Y < pose.Y, "falls again from where it stopped");
    }

    [Fact]
    public void HigherFrictionStopsASlidingBoxSooner()
    {
        // Returns how far the box slid from x = 0. Each call has its own host, so the runs cannot
        // affect one another; a null switchTo keeps the friction constant.
        float Slide(float friction, float? switchTo)
        {
            using var host = Scene.Host();
            var ground = Scene.Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 10f));
            ground.friction = friction;
            var box = Scene.Box("box", new Vector3(0f, 0.5f, 0f), Vector3.One);
            box.friction = friction;
            var rb = box.gameObject.AddComponent<Rigidbody>();
            // Lets the box settle on the ground before it is given its speed.
            host.Step(5);
            rb.velocity = new Vector3(5f, 0f, 0f);
            host.Step(10);
            // By now the box has been sliding for 0.2 s, so the new friction has to reach a
            // contact that already exists.
            if (switchTo is float f) { box.friction = f; ground.friction = f; }
            host.Step(300);
            Assert.True(Math.Abs(rb.velocity.X) < 0.05f, "came to rest");
            return box.transform.position.X;
        }

        float slippery = Slide(0.1f, null);
        float rough = Slide(0.8f, null);
        float switched = Slide(0.1f, 0.8f);

        // Sliding distance goes as v² / (2 * friction * g): about 12.7 at 0.1 and 1.6 at 0.8, a
        // ratio near 0.13, well inside the limit of 0.3.
        Assert.True(rough < slippery * 0.3f, $"rough {rough} vs slippery {slippery}");
        // a change while the box already touches the ground takes effect on that contact
        Assert.True(switched < slippery * 0.5f, $"switched {switched} vs slippery {slippery}");
    }

    sealed class Mover : Behaviour
    {
        public Vector3 Step;
        /// <summary>
        /// Moves the transform directly and not through a body, so the physics side has to pick the
        /// change up by itself.
        /// </summary>
        protected internal override void FixedUpdate() => transform.position += Step;
    }

    [Fact]
    public void KinematicChildFollowsMovingParentAndPushes()
    {
        using var host = Scene.Host();
        var parent = Scene.Object("boat", Vector3.Zero);
        parent.AddComponent<Mover>().Step = new Vector3(0.05f, 0f, 0f);
        var seat = Scene.Object("seat", new Vector3(0f, 1f, 0f), parent: parent.transform);
        seat.AddComponent<BoxCollider>();
        var rb = seat.AddComponent<Rigidbody>();
        rb.isKinematic = true;
        // The ball's near side is at 1.7 and the seat's front starts at 0.5, so they meet after
        // about 24 of the 40 steps.
        var ball = Scene.Ball("ball", new Vector3(2.2f, 1f, 0f));
        // Keeps the ball at the height of the seat until it arrives.
        ball.GetComponent<Rigidbody>().useGravity = false;

        host.Step(40);

        Assert.True(Vector3.Distance(seat.transform.position, rb.position) < 1e-3f, $"body {rb.position}, transform {seat.transform.position}");
        // 40 steps of 0.05 make 2, and the seat inherits this from its parent.
        Assert.Equal(2f, seat.transform.position.X, 1e-3f);
        Assert.True(PhysicsApi.Raycast(new Vector3(2f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("seat", hit.collider.name);
        // The seat moves 0.05 per 0.02 s, or 2.5 units a second. The ball only gets such speed if
        // the seat's motion counts as velocity in the contact.
        Assert.True(ball.GetComponent<Rigidbody>().velocity.X > 1f, "the moving seat pushed the ball");
    }
}
