/*
 * Checks the camera's conversions between world, screen and clip space, and the choice of the main
 * camera. Expected values are worked out from the pose and field of view rather than read from the
 * camera's matrices, so an error there can't cancel itself out. The tests share a 540 × 960 host,
 * which puts the screen centre at (270, 480). MakeCamera fixes the clip planes that the depth
 * checks rely on.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Tests.Rendering;

public class CameraProjectionTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so cameras from one case don't
    /// reach Camera.main in the next.
    /// </summary>
    readonly HeadlessHost _host = new(540, 960);

    public void Dispose() => _host.Dispose();

    static Camera MakeCamera(Vector3 position, Vector3 euler, float fov = 60f)
    {
        var go = new GameObject("cam");
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.fieldOfView = fov;
        cam.nearClipPlane = 0.3f;
        cam.farClipPlane = 500f;
        return cam;
    }

    // camera pose, and a point given in the camera's own frame (x right, y up, z ahead)
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        { Vector3.Zero, Vector3.Zero, new Vector3(1.5f, -2f, 12f) },
        { new Vector3(3, 8, -20), new Vector3(25, 0, 0), new Vector3(0, 0.5f, 2) },
        { new Vector3(-4, 2, 7), new Vector3(10, 135, 0), new Vector3(-2.5f, 4, 9) },
        { new Vector3(0, 30, 0), new Vector3(89, 0, 0), new Vector3(2, 0, 30) },
        { new Vector3(1, 1, 1), new Vector3(-20, 300, 15), new Vector3(-40, 60, 200) },
        { new Vector3(5, 5, 5), new Vector3(0, 45, 0), new Vector3(0.1f, 0f, 0.35f) },
    };

    [Theory, MemberData(nameof(Poses))]
    public void World_to_screen_and_back_and_the_screen_ray_meet_the_point(Vector3 camPos, Vector3 camEuler, Vector3 local)
    {
        var cam = MakeCamera(camPos, camEuler);
        // Rotates the local point first and then adds the camera position; the other order would
        // swing the offset around the world origin.
        Vector3 point = camPos + Vector3.Transform(local, Quat.Euler(camEuler));
        Vector3 s = cam.WorldToScreenPoint(point);
        Assert.InRange(s.X, 0f, 540f);
        Assert.InRange(s.Y, 0f, 960f);
        Assert.True(s.Z > 0f);

        // Screen z is depth along the camera's forward axis, not straight-line distance: the first
        // pose, with local point (1.5, -2, 12), must give 12.
        Assert.Equal(local.Z, s.Z, 3);
        Vector3 back = cam.ScreenToWorldPoint(s);
        Assert.True(Vector3.Distance(point, back) < 1e-3f, $"round trip gave {back}");

        Ray ray = cam.ScreenPointToRay(new Vector2(s.X, s.Y));
        Vector3 toPoint = point - ray.origin;
        // Projecting onto the ray finds the nearest spot on it for a unit-length direction, so the
        // distance left over below is how far the ray misses.
        float along = Vector3.Dot(toPoint, ray.direction);
        Assert.True(along > 0f);
        Assert.True(Vector3.Distance(ray.GetPoint(along), point) < 1e-3f, "ray misses the point");
        // the ray starts on the near plane
        Assert.Equal(cam.nearClipPlane, Vector3.Transform(ray.origin, cam.worldToCameraMatrix).Z, 3);
    }

    [Theory]
    // camera at the origin looking along +z: right is +x, up is +y, from the bottom-left
    [InlineData(0f, 0f, 0f, 5f, 270f, 480f)]
    [InlineData(0f, 1f, 0f, 5f, 999f, 480f)]   // 999: right of centre
    [InlineData(0f, 0f, 1f, 5f, 270f, 999f)]   // above centre
    [InlineData(0f, -1f, -1f, 5f, -999f, -999f)]
    // yawed 90 degrees clockwise (seen from above) it looks along +x, and -z is on its right
    [InlineData(90f, 5f, 0f, 0f, 270f, 480f)]
    [InlineData(90f, 5f, 0f, -1f, 999f, 480f)]
    public void Screen_axes_follow_the_left_handed_world(float yaw, float x, float y, float z, float expectX, float expectY)
    {
        var cam = MakeCamera(Vector3.Zero, new Vector3(0, yaw, 0));
        // With a 60 degree vertical field, the view at depth 5 reaches about 2.89 units above
        // centre. One unit to the right is therefore about 166 pixels, giving x near 436.
        Vector3 s = cam.WorldToScreenPoint(new Vector3(x, y, z));
        Check(expectX, s.X, 270f);
        Check(expectY, s.Y, 480f);
    }

    /// <summary>
    /// Treats 999 and -999 as markers for "beyond" and "before" the centre, not as coordinates.
    /// These need a margin of more than one pixel, so rounding at the centre can't pass; other
    /// values are compared to two decimals.
    /// </summary>
    static void Check(float expect, float actual, float centre)
    {
        if (expect == 999f) Assert.True(actual > centre + 1f, $"{actual} should be beyond the centre");
        else if (expect == -999f) Assert.True(actual < centre - 1f, $"{actual} should be before the centre");
        else Assert.Equal(expect, actual, 2);
    }

    [Fact]
    public void The_top_of_the_field_of_view_is_the_top_screen_row_and_depth_spans_near_to_far()
    {
        var cam = MakeCamera(Vector3.Zero, Vector3.Zero, fov: 50f);
        // The field of view is the full vertical angle, so half of 50 degrees is used: tan 25° is
        // about 0.466, which puts the top edge 4.66 units up at depth 10.
        float d = 10f, half = MathF.Tan(25f * Quat.Deg2Rad);
        Assert.Equal(960f, cam.WorldToScreenPoint(new Vector3(0, half * d, d)).Y, 2);
        // Horizontal reach is the vertical one times the aspect ratio, here about 2.62 units.
        Assert.Equal(540f, cam.WorldToScreenPoint(new Vector3(half * d * 540f / 960f, 0, d)).X, 2);

        var view = cam.View(540, 960);
        static float NdcZ(CameraView v, Vector3 p)
        {
            // The perspective divide by W turns clip depth into the -1 to 1 range; without it the
            // near and far planes would not land on the limits.
            Vector4 c = Vector4.Transform(new Vector4(p, 1), v.viewProjection);
            return c.Z / c.W;
        }
        Assert.Equal(-1f, NdcZ(view, new Vector3(0, 0, 0.3f)), 3);
        Assert.Equal(1f, NdcZ(view, new Vector3(0, 0, 500f)), 3);
        Assert.InRange(NdcZ(view, new Vector3(0, 0, 20f)), -1f, 1f);
    }

    [Fact]
    public void Main_camera_is_the_tagged_one_else_the_first_world_camera()
    {
        var overlay = MakeCamera(Vector3.Zero, Vector3.Zero);
        // Created first and with the lowest depth, this camera would win on either count if its
        // overlay-only mask did not rule it out.
        overlay.cullingMask = RenderLayers.UIOverlayMask;
        overlay.depth = -5;
        var late = MakeCamera(Vector3.Zero, Vector3.Zero);
        late.depth = 3;
        // Made after the other world camera but with a lower depth, so creation order alone would
        // give the wrong answer.
        var early = MakeCamera(Vector3.Zero, Vector3.Zero);
        early.depth = 1;
        Assert.Same(early, Camera.main);

        late.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(late, Camera.main);

        // A disabled camera loses its claim even while it keeps the tag, and the choice falls back
        // to depth.
        late.enabled = false;
        Assert.Same(early, Camera.main);
    }
}
