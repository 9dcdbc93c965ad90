/*
 * Checks which renderers a camera collects, in what order, and how they are counted. Scenes are
 * built with the shared fixtures, and Drawn returns the names of the collected items in drawing
 * order. Tests of order compare that list directly, while tests of membership sort it first. Where
 * state changes between calls, the same camera collects again, so stale results from the previous
 * call would show.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using static IsleAngler.Engine.Tests.Rendering.RenderFixtures;

namespace IsleAngler.Engine.Tests.Rendering;

public class CollectionTests : IDisposable
{
    readonly HeadlessHost _host = new(540, 960);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Background_then_opaque_by_material_then_transparent_far_to_near_then_overlay()
    {
        var cam = Camera();
        var sky = new Material(Shader.Sky);
        var litA = new Material(Shader.Lit);
        var litB = new Material(Shader.Lit);
        var glass = new Material(Shader.Sprite);
        var late = new Material(Shader.Unlit) { renderQueue = RenderQueue.Overlay };

        // The renderers are created in a scrambled order, so creation order can't produce the
        // expected list by accident.
        Renderer("glassNear", new Vector3(0, 0, 3), glass);
        Renderer("opaqueB", new Vector3(0, 0, 4), litB);
        Renderer("glassFar", new Vector3(0, 0, 30), glass);
        Renderer("overlay", new Vector3(0, 0, 5), late);
        Renderer("opaqueA-far", new Vector3(0, 0, 40), litA);
        Renderer("sky", new Vector3(0, 0, 100), sky);
        Renderer("glassMid", new Vector3(0, 0, 10), glass);
        Renderer("opaqueA-near", new Vector3(0, 0, 6), litA);

        // opaqueB at depth 4 is nearer than both litA items yet follows them, so grouping by
        // material outranks distance. Within litA the nearer item leads (6 before 40), while the
        // glass runs the other way: 30, 10, 3.
        Assert.Equal(new[] { "sky", "opaqueA-near", "opaqueA-far", "opaqueB", "glassFar", "glassMid", "glassNear", "overlay" }, Drawn(cam));
    }

    [Fact]
    public void Sorting_order_ranks_before_distance_among_transparent_items()
    {
        var cam = Camera();
        var glass = new Material(Shader.Sprite);
        Renderer("far", new Vector3(0, 0, 30), glass);
        // By distance alone the item at depth 30 would be drawn first; the lower sorting order
        // moves this one ahead of it.
        Renderer("nearButBehind", new Vector3(0, 0, 3), glass).sortingOrder = -1;
        Assert.Equal(new[] { "nearButBehind", "far" }, Drawn(cam));
    }

    /// <summary>
    /// Each set bit admits one layer. -1 has every bit set, ~(1 &lt;&lt; 4) leaves out only layer
    /// 4, and 0 admits nothing.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { "default", "water", "overlay" })]
    [InlineData(~(1 << 4), new[] { "default", "overlay" })]
    [InlineData(~RenderLayers.UIOverlayMask, new[] { "default", "water" })]
    [InlineData(RenderLayers.UIOverlayMask, new[] { "overlay" })]
    [InlineData(0, new string[0])]
    public void The_culling_mask_picks_layers(int mask, string[] expected)
    {
        var mat = new Material(Shader.Lit);
        Renderer("default", new Vector3(-1, 0, 5), mat, layer: 0);
        Renderer("water", new Vector3(0, 0, 6), mat, layer: 4);
        Renderer("overlay", new Vector3(1, 0, 7), mat, layer: RenderLayers.UIOverlay);
        // Both sides are sorted because only membership matters here; the draw order is covered by
        // the tests above.
        Assert.Equal(expected.Order().ToArray(), Drawn(Camera(mask)).Order().ToArray());
    }

    [Fact]
    public void Inactive_disabled_destroyed_unmaterialled_and_off_screen_renderers_are_skipped()
    {
        var cam = Camera();
        var mat = new Material(Shader.Lit);
        Renderer("shown", new Vector3(0, 0, 5), mat);
        var parent = new GameObject("parent");
        // The renderer itself stays enabled and its own object active; only the parent switched
        // off on the next line hides it.
        Renderer("inactiveParent", new Vector3(0, 0, 5), mat).transform.SetParent(parent.transform);
        parent.SetActive(false);
        Renderer("disabled", new Vector3(0, 0, 5), mat).enabled = false;
        EngineObject.DestroyImmediate(Renderer("destroyed", new Vector3(0, 0, 5), mat).gameObject);
        Renderer("noMaterial", new Vector3(0, 0, 5), null);
        // This and the two below leave the view in different ways: behind the camera, past the far
        // plane and out to the side.
        Renderer("behind", new Vector3(0, 0, -5), mat);
        Renderer("beyondFar", new Vector3(0, 0, 5000), mat);
        Renderer("farLeft", new Vector3(-500, 0, 5), mat);

        Assert.Equal(new[] { "shown" }, Drawn(cam));

        // Activating the parent brings its child back without creating it again, so an inactive
        // renderer is passed over, not forgotten.
        parent.SetActive(true);
        Assert.Equal(new[] { "inactiveParent", "shown" }, Drawn(cam).Order().ToArray());
    }

    [Fact]
    public void What_is_drawn_follows_every_change_of_the_hierarchy_between_frames()
    {
        var cam = Camera();
        var mat = new Material(Shader.Lit);
        var off = new GameObject("off");
        off.SetActive(false);
        var holder = new GameObject("holder");
        var child = Renderer("child", new Vector3(0, 0, 5), mat);
        child.transform.SetParent(holder.transform);
        Assert.Equal(new[] { "child" }, Drawn(cam));

        // Neither the child's nor the holder's own active flag changes, so the collector has to
        // notice the new ancestor's state.
        holder.transform.SetParent(off.transform);   // reparented under something inactive
        Assert.Empty(Drawn(cam));
        holder.transform.SetParent(null);
        Assert.Equal(new[] { "child" }, Drawn(cam));
        holder.SetActive(false);
        Assert.Empty(Drawn(cam));
        holder.SetActive(true);
        Assert.Equal(new[] { "child" }, Drawn(cam));
        // Destroying the holder takes the child renderer with it.
        EngineObject.DestroyImmediate(holder);
        Assert.Empty(Drawn(cam));
    }

    [Fact]
    public void Sub_meshes_draw_with_their_own_materials_and_extra_sub_meshes_without_one_are_skipped()
    {
        var cam = Camera();
        var mesh = Quad();
        // Sub-mesh 0 keeps the quad's two triangles, and the two added ones get a triangle each.
        mesh.subMeshCount = 3;
        mesh.SetTriangles(new[] { 0, 1, 2 }, 1);
        mesh.SetTriangles(new[] { 0, 2, 3 }, 2);
        var r = Renderer("multi", new Vector3(0, 0, 5), null, mesh: mesh);
        var a = new Material(Shader.Lit) { name = "a" };
        var b = new Material(Shader.Sprite) { name = "b" };
        // Materials pair with sub-meshes by index, so two materials leave sub-mesh 2 without one.
        r.sharedMaterials = new[] { a, b };

        var c = new RenderCollector();
        c.Collect(cam, cam.View(540, 960));
        var items = c.items.Items.ToArray();
        Assert.Equal(2, items.Length);
        Assert.Equal((0, a), (items[0].subMesh, items[0].material));
        Assert.Equal((1, b), (items[1].subMesh, items[1].material));
        // Two triangles from sub-mesh 0 and one from sub-mesh 1; the skipped sub-mesh adds
        // nothing. Both items come from one renderer, which is counted once.
        Assert.Equal(3, c.triangles);
        Assert.Equal(1, c.renderers);
    }

    [Fact]
    public void Logical_stats_count_every_camera()
    {
        var mat = new Material(Shader.Lit);
        Camera(~RenderLayers.UIOverlayMask);
        var overlay = Camera(RenderLayers.UIOverlayMask);
        overlay.depth = 10;
        Renderer("a", new Vector3(0, 0, 5), mat);
        Renderer("b", new Vector3(1, 0, 5), mat);
        Renderer("ui", new Vector3(0, 0, 5), mat, layer: RenderLayers.UIOverlay);

        // The world camera sees two quads and the overlay camera one, so the sums are 3 renderers,
        // 3 draws and 3 × 2 = 6 triangles.
        RenderStats.CollectLogical();
        Assert.Equal(2, RenderStats.cameras);
        Assert.Equal(3, RenderStats.renderers);
        Assert.Equal(6, RenderStats.triangles);
        Assert.Equal(3, RenderStats.drawCalls);
    }

    [Fact]
    public void An_outline_adds_a_hull_after_opaque_geometry_and_before_blended_ones()
    {
        var cam = Camera();
        var lit = new Material(Shader.Lit);
        var glass = new Material(Shader.Sprite);
        var boat = Renderer("boat", new Vector3(0, 0, 5), lit);
        Renderer("sea", new Vector3(0, 0, 8), glass);
        var outline = boat.gameObject.AddComponent<Outline>();

        // The hull is an extra item that carries the boat's name, placed by queue: after opaque
        // geometry but ahead of the blended sea.
        Assert.Equal(new[] { "boat", "boat:OutlineHull", "sea" }, Drawn(cam));

        outline.alwaysOn = true;
        // With alwaysOn the single hull gives way to two items, the on-top hull and then a restore
        // pass, still before blended geometry.
        Assert.Equal(new[] { "boat", "boat:OutlineHullOnTop", "boat:OutlineRestore", "sea" }, Drawn(cam));

        outline.enabled = false;
        Assert.Equal(new[] { "boat", "sea" }, Drawn(cam));
    }
}
