/*
 * Checks the maths of rotations and of the transform hierarchy against positions worked out by
 * hand. Results are compared through Near, which allows a small distance for float error. Most
 * hierarchy tests change a local or world pose and then read the position, matrix or version of a
 * child, since these are cached and go stale when something above them moves. The order of writes
 * and reads in those tests is therefore part of what they test.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Tests.Core;

public class TransformTests : HostedTest
{
    static void Near(Vector3 expected, Vector3 actual, float eps = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < eps, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]   // yaw 90 turns +z into +x
    [InlineData(0f, -90f, 0f, 0f, 0f, 1f, -1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]  // pitch 90 tips forward down
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]   // roll 90 turns +x into +y
    [InlineData(90f, 90f, 0f, 0f, 1f, 0f, 1f, 0f, 0f)]  // x before y: pitch turns up into forward, then yaw into +x
    public void Euler_angles_follow_the_world_convention(float ex, float ey, float ez, float vx, float vy, float vz, float rx, float ry, float rz)
    {
        Near(new Vector3(rx, ry, rz), Vector3.Transform(new Vector3(vx, vy, vz), Quat.Euler(ex, ey, ez)));
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 45f, 5f)]
    [InlineData(89f, 180f, 0f)]
    [InlineData(0f, 270f, 120f)]
    public void Euler_round_trips_through_quaternions(float x, float y, float z)
    {
        var q = Quat.Euler(x, y, z);
        var back = Quat.Euler(Quat.ToEuler(q));
        // Compares the rotations and not the angles, because different triples can describe one
        // rotation; an x of 350 may come back as -10.
        Assert.True(Quat.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction()
    {
        var q = Quat.LookRotation(new Vector3(1, 0, 0));
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, q));
        Assert.True(MathF.Abs(Quat.ToEuler(q).Y - 90f) < 0.01f);
        // Straight down is parallel to the vertical axis, so a side direction cannot be found by
        // crossing forward with a vertical up vector.
        var down = Quat.LookRotation(-Vector3.UnitY);
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, down));
    }

    [Fact]
    public void Children_follow_the_parent_pose()
    {
        var parent = new GameObject("p").transform;
        var child = new GameObject("c").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 2);
        parent.position = new Vector3(10, 0, 0);
        parent.rotation = Quat.Euler(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        // The child's (0, 0, 2) is scaled to (0, 0, 4), turned by the yaw to (4, 0, 0) and moved
        // by the parent to (14, 0, 0).
        Near(new Vector3(14, 0, 0), child.position);
        Near(child.position, Vector3.Transform(Vector3.Zero, child.localToWorldMatrix));
        Near(new Vector3(0, 0, 2), parent.InverseTransformPoint(child.position));
    }

    [Fact]
    public void Reparenting_keeps_or_resets_the_world_pose()
    {
        var a = new GameObject("a").transform;
        a.position = new Vector3(5, 0, 0);
        a.rotation = Quat.Euler(0, 45, 0);
        var b = new GameObject("b").transform;
        b.position = new Vector3(1, 2, 3);

        // With true the world pose is kept and the local one is recomputed. With false, as for c
        // below, the old numbers become local: (1, 2, 3) turned by 45 degrees and shifted by 5
        // ends near (7.8, 2, 1.4).
        b.SetParent(a, true);
        Near(new Vector3(1, 2, 3), b.position);

        var c = new GameObject("c").transform;
        c.position = new Vector3(1, 2, 3);
        c.SetParent(a, false);
        Near(new Vector3(1, 2, 3), c.localPosition);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), c.position) > 1f);
    }

    /// <summary>
    /// Builds three nested transforms, with mid and leaf each one unit ahead of their parent, so
    /// the leaf starts at (0, 0, 2) in the world.
    /// </summary>
    static (Transform root, Transform mid, Transform leaf) Chain()
    {
        var root = new GameObject("root").transform;
        var mid = new GameObject("mid").transform;
        var leaf = new GameObject("leaf").transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        mid.localPosition = new Vector3(0, 0, 1);
        leaf.localPosition = new Vector3(0, 0, 1);
        return (root, mid, leaf);
    }

    // the physics keeps the version it last saw and takes any other as "moved"
    [Fact]
    public void A_version_read_while_the_pose_is_still_dirty_changes_at_the_next_move_above_it()
    {
        var (root, mid, leaf) = Chain();
        root.localPosition = new Vector3(1, 0, 0);
        int seen = leaf.version;           // read, but no world matrix asked for
        // The leaf is already dirty from the root's move. If marking simply stopped at dirty
        // transforms, its version would stay the same and this turn would go unnoticed.
        mid.localRotation = Quat.Euler(0, 90, 0);
        Assert.NotEqual(seen, leaf.version);
        seen = leaf.version;
        root.localPosition = new Vector3(2, 0, 0);
        Assert.NotEqual(seen, leaf.version);
        int midSeen = mid.version;
        leaf.localPosition = new Vector3(0, 0, 3);
        Assert.Equal(midSeen, mid.version); // a change below does not move what is above
    }

    [Fact]
    public void World_matrices_stay_right_when_a_dirty_subtree_is_marked_again()
    {
        var (root, mid, leaf) = Chain();
        Near(new Vector3(0, 0, 2), Vector3.Transform(Vector3.Zero, leaf.localToWorldMatrix));
        // set top-down and bottom-up without reading in between, as a pose is applied
        root.localPosition = new Vector3(5, 0, 0);
        mid.localRotation = Quat.Euler(0, 90, 0);
        leaf.localPosition = new Vector3(0, 0, 2);
        root.localRotation = Quat.Euler(0, 90, 0);
        Near(leaf.position, Vector3.Transform(Vector3.Zero, leaf.localToWorldMatrix));
        // From the leaf upwards: (0, 0, 2) turned by mid is (2, 0, 0), plus mid's offset (2, 0,
        // 1), turned by root (1, 0, -2), plus root's position (6, 0, -2).
        Near(new Vector3(6, 0, -2), leaf.position);
        // only the middle is read, then the top moves: the leaf's cache must not survive
        _ = mid.localToWorldMatrix;
        // Reading mid made it clean while the leaf below was read earlier, so this move has to
        // reach the leaf through a chain of clean transforms.
        root.localPosition = new Vector3(0, 0, 0);
        Near(new Vector3(1, 0, -2), Vector3.Transform(Vector3.Zero, leaf.localToWorldMatrix));
        // a subtree moved under a new parent follows it
        var other = new GameObject("other").transform;
        other.localPosition = new Vector3(0, 10, 0);
        // False keeps mid's local pose, so the leaf should land at (2, 10, 1).
        mid.SetParent(other, false);
        Near(other.TransformPoint(mid.localPosition + Vector3.Transform(leaf.localPosition, mid.localRotation)), Vector3.Transform(Vector3.Zero, leaf.localToWorldMatrix));
    }

    [Fact]
    public void Find_by_type_sees_inactive_objects_only_when_asked()
    {
        var go = new GameObject("hidden");
        go.AddComponent<Probe>();
        go.SetActive(false);
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.NotNull(EngineObject.FindObjectOfType<Probe>(true));
        var parent = new GameObject("parent");
        // The new parent is active, but the child's own flag stays off, so the search below still
        // skips it unless inactive objects are included.
        go.transform.SetParent(parent.transform);
        Assert.Empty(parent.GetComponentsInChildren<Probe>());
        Assert.Single(parent.GetComponentsInChildren<Probe>(true));
    }
}
