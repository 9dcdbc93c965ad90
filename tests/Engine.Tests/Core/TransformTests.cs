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
        Assert.True(Quat.Angle(q, back) < 0.05f);
    }

    [Fact]
    public void Look_rotation_points_forward_along_the_direction()
    {
        var q = Quat.LookRotation(new Vector3(1, 0, 0));
        Near(new Vector3(1, 0, 0), Vector3.Transform(Vector3.UnitZ, q));
        Assert.True(MathF.Abs(Quat.ToEuler(q).Y - 90f) < 0.01f);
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

        b.SetParent(a, true);
        Near(new Vector3(1, 2, 3), b.position);

        var c = new GameObject("c").transform;
        c.position = new Vector3(1, 2, 3);
        c.SetParent(a, false);
        Near(new Vector3(1, 2, 3), c.localPosition);
        Assert.True(Vector3.Distance(new Vector3(1, 2, 3), c.position) > 1f);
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
        go.transform.SetParent(parent.transform);
        Assert.Empty(parent.GetComponentsInChildren<Probe>());
        Assert.Single(parent.GetComponentsInChildren<Probe>(true));
    }
}
