/*
 * Checks that loading a scene replaces the physics world while an object marked DontDestroyOnLoad
 * keeps its body, collider and velocity. Downward rays before the final velocity check show which
 * colliders the new world holds.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using PhysicsApi = IsleAngler.Engine.Physics.Physics;

namespace IsleAngler.Engine.Tests.Physics;

public class SceneLoadTests
{
    [Fact]
    public void EachSceneHasItsOwnWorldAndSurvivorsMoveAlong()
    {
        using var host = Scene.Host();
        // The registry is static, so scenes registered elsewhere could otherwise mix with these
        // two.
        SceneManager.ClearRegistry();
        SceneManager.Register("Home", 0, () => Scene.Box("pier", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f)));
        SceneManager.Register("Voyage", 1, () => Scene.Box("reef", new Vector3(20f, -0.5f, 0f), new Vector3(10f, 1f, 10f)));
        host.LoadScene("Home");

        var boat = Scene.Object("boat", new Vector3(0f, 0.5f, 0f));
        boat.AddComponent<BoxCollider>();
        var rb = boat.AddComponent<Rigidbody>();
        rb.useGravity = false;
        EngineObject.DontDestroyOnLoad(boat);
        host.Step(5);
        rb.velocity = new Vector3(2f, 0f, 0f);

        host.LoadScene("Voyage");
        host.Step(1);

        // The pier covered z from -5 to 5, so this ray would have struck it; z = 3 also keeps
        // clear of the boat at z = 0.
        Assert.False(PhysicsApi.Raycast(new Vector3(0f, 5f, 3f), -Vector3.UnitY, 10f), "the old scene's pier is gone");
        Assert.True(PhysicsApi.Raycast(new Vector3(20f, 5f, 3f), -Vector3.UnitY, out var hit, 10f));
        Assert.Equal("reef", hit.collider.name);
        // The boat has moved during the step, so the ray is aimed at its current x.
        Assert.True(PhysicsApi.Raycast(new Vector3(boat.transform.position.X, 5f, 0f), -Vector3.UnitY, out hit, 10f));
        Assert.Same(rb, hit.rigidbody);
        Assert.Equal(2f, rb.velocity.X, 1e-3f);
        SceneManager.ClearRegistry();
    }
}
