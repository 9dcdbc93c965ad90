/*
 * Checks how the batcher merges small lit meshes into shared world-space meshes, and when it must
 * leave items alone. Frame stands for one rendered frame: it collects what the camera sees, lets
 * the batcher rewrite that list in place and returns a copy. The batcher lives as long as the
 * test, because it judges stillness and reuses meshes across frames. Tests therefore depend on how
 * many times Frame has been called. A merged item has no renderer, which is how the tests tell it
 * from an untouched one.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Rendering.Collection;
using static IsleAngler.Engine.Tests.Rendering.RenderFixtures;

namespace IsleAngler.Engine.Tests.Rendering;

public class DynamicBatchingTests : IDisposable
{
    readonly HeadlessHost _host = new(540, 960);
    readonly DynamicBatcher _batcher = new();
    /// <summary>
    /// Field initialisers run from top to bottom, so the host exists before this camera is created.
    /// </summary>
    readonly Camera _cam = Camera();

    public void Dispose() => _host.Dispose();

    List<DrawItem> Frame()
    {
        // A new collector per frame keeps results apart, while the batcher carries its memory of
        // earlier frames forward.
        var c = new RenderCollector();
        c.Collect(_cam, _cam.View(540, 960));
        _batcher.Merge(c.items);
        return c.items.Items.ToArray().ToList();
    }

    static Mesh ColouredQuad(Color32 colour)
    {
        var m = Quad();
        // The normals point to -z, towards a camera that looks along +z.
        m.normals = Enumerable.Repeat(new Vector3(0, 0, -1), 4).ToArray();
        m.colors32 = Enumerable.Repeat(colour, 4).ToArray();
        return m;
    }

    [Fact]
    public void Small_opaque_lit_meshes_become_one_item_in_world_space_with_their_colours_baked_in()
    {
        var red = new Material(Shader.Lit) { color = new Color(1f, 0f, 0f, 1f) };
        var grey = new Material(Shader.Lit) { color = new Color(0.5f, 0.5f, 0.5f, 1f) };
        Renderer("a", new Vector3(0, 0, 5), red, mesh: ColouredQuad(new Color32(200, 100, 50)));
        Renderer("b", new Vector3(2, 1, 6), grey, mesh: ColouredQuad(new Color32(255, 255, 255)));

        var items = Frame();

        var batch = Assert.Single(items);
        Assert.Equal(Matrix4x4.Identity, batch.model);
        // The tints now live in the vertices, so the shared material has to be white or colours
        // would be multiplied twice.
        Assert.Equal(Color.white, batch.material.color);
        var m = batch.mesh;
        Assert.Equal(8, m.vertexCount);
        Assert.Equal(12, m.GetIndexCount(0));
        // Vertices are already in world space: the corner (-0.5, -0.5, 0) plus the position (0, 0,
        // 5). Vertex 6 is the third corner of the second quad, (0.5, 0.5, 0) plus (2, 1, 6).
        Assert.Equal(new Vector3(-0.5f, -0.5f, 5f), m.vertices[0]);
        Assert.Equal(new Vector3(2.5f, 1.5f, 6f), m.vertices[6]);
        // Baked colour is vertex colour times material colour per channel. Red keeps 200 and
        // clears 100 and 50; half grey turns 255 into 127.5, which rounds to 128.
        Assert.Equal(new Color32(200, 0, 0), m.colors32[0]);
        Assert.Equal(new Color32(128, 128, 128), m.colors32[4]);
        // the second quad's triangles point at its own vertices
        Assert.Equal(new[] { 4, 5, 6, 4, 6, 7 }, m.GetTriangles(0)[6..]);
    }

    [Fact]
    public void What_the_batch_cannot_draw_the_same_way_is_left_alone()
    {
        var lit = new Material(Shader.Lit);
        var glass = new Material(Shader.Lit) { renderQueue = RenderQueue.Transparent };
        var pictured = new Material(Shader.Lit) { mainTexture = new Texture2D("t", 2, 2) };
        var unlit = new Material(Shader.Unlit);
        // A red of 1.5 doesn't fit a byte colour channel, whose top value 255 means 1, so baking
        // it would lose brightness.
        var bright = new Material(Shader.Lit) { color = new Color(1.5f, 1f, 1f, 1f) };
        // One vertex over the limit with just a single triangle, so it is the vertex count that
        // keeps this mesh out.
        var big = new Mesh { vertices = new Vector3[DynamicBatcher.MaxItemVertices + 1] };
        big.SetTriangles(new[] { 0, 1, 2 }, 0);

        Renderer("lit1", new Vector3(0, 0, 5), lit);
        Renderer("lit2", new Vector3(1, 0, 5), lit);
        Renderer("glass", new Vector3(0, 0, 6), glass);
        Renderer("pictured", new Vector3(0, 0, 7), pictured);
        Renderer("unlit", new Vector3(0, 0, 8), unlit);
        Renderer("bright", new Vector3(0, 0, 9), bright);
        Renderer("big", new Vector3(0, 0, 10), lit, mesh: big);

        var names = Frame().Select(i => i.renderer?.name ?? "batch").Order().ToArray();
        Assert.Equal(new[] { "batch", "big", "bright", "glass", "pictured", "unlit" }, names);
    }

    [Fact]
    public void Blended_neighbours_share_a_draw_in_their_far_to_near_order_and_something_between_them_ends_the_run()
    {
        var glass = new Material(Shader.Lit) { renderQueue = RenderQueue.Transparent };
        var sprite = new Material(Shader.Sprite);
        Renderer("near", new Vector3(0, 0, 4), glass);
        Renderer("far", new Vector3(0, 0, 30), glass);
        Renderer("spriteBetween", new Vector3(0, 0, 8), sprite);
        Renderer("mid", new Vector3(0, 0, 10), glass);

        var items = Frame();

        // Sorted far to near the depths are 30, 10, 8, 4. The first two are neighbours and merge,
        // but pulling in the one at 4 would draw it before the sprite at 8 that it should cover.
        Assert.Equal(new[] { "run", "spriteBetween", "near" }, items.Select(i => i.renderer?.name ?? "run").ToArray());
        var run = items[0];
        Assert.True(RenderQueue.IsTransparent(run.queue));
        // the far quad's vertices come first, so it is blended first, as before
        Assert.Equal(30f, run.mesh.vertices[0].Z);
        Assert.Equal(10f, run.mesh.vertices[4].Z);
    }

    [Fact]
    public void A_lone_item_is_drawn_as_it_is_and_each_culling_mode_gets_its_own_batch()
    {
        var back = new Material(Shader.Lit);
        var both = new Material(Shader.Lit) { cull = CullMode.Off };
        Renderer("back", new Vector3(0, 0, 5), back);
        Renderer("both1", new Vector3(0, 0, 6), both);
        // With one item per culling mode there is nothing to pair. Reading the renderer's name
        // without a null check would also throw if either had been merged.
        Assert.Equal(new[] { "back", "both1" }, Frame().Select(i => i.renderer.name).Order().ToArray());

        Renderer("back2", new Vector3(1, 0, 5), back);
        Renderer("both2", new Vector3(1, 0, 6), both);
        var items = Frame();
        Assert.Equal(2, items.Count);
        Assert.Equal(new[] { CullMode.Back, CullMode.Off }, items.Select(i => i.material.cull).Order().ToArray());
        // The counters cover the latest frame: two batches that took in four renderers between
        // them.
        Assert.Equal(2, _batcher.batches);
        Assert.Equal(4, _batcher.merged);
    }

    [Fact]
    public void Still_items_cost_no_upload_a_new_colour_is_uploaded_and_other_items_list_them_again()
    {
        var lit = new Material(Shader.Lit);
        var a = Renderer("a", new Vector3(0, 0, 5), lit);
        Renderer("b", new Vector3(1, 0, 5), lit);
        var c = Renderer("c", new Vector3(2, 0, 5), lit);

        var first = Frame()[0].mesh;
        int[] triangles = first.GetTriangles(0);
        int version = first.version;
        // An unchanged version shows that the second, identical frame did not rewrite the mesh.
        Assert.Equal(version, Frame()[0].mesh.version);

        lit.color = new Color(0f, 1f, 0f, 1f);
        var tinted = Frame()[0].mesh;
        // Three quads make 12 vertices, so index 11 is the last one. Colours are baked in, so a
        // material change has to reach the vertex data.
        Assert.Equal(new Color32(0, 255, 0), tinted.colors32[11]);
        // Lets the batch settle before its triangle array is captured for the comparison below.
        for (int f = 0; f <= DynamicBatcher.StillAfterFrames; f++) Frame();
        triangles = Frame()[0].mesh.GetTriangles(0);

        c.gameObject.SetActive(false);
        var fewer = Frame()[0].mesh;
        // This compares array identity, not contents: a changed set of items must produce a new
        // list. The batch drops to two quads, and vertex 4 is the first corner of b at 1 - 0.5.
        Assert.NotSame(triangles, fewer.GetTriangles(0));
        Assert.Equal(8, fewer.vertexCount);
        Assert.Equal(new Vector3(0.5f, -0.5f, 5f), fewer.vertices[4]);
    }

    [Fact]
    public void Moving_items_get_a_batch_of_their_own_so_the_still_one_is_not_uploaded_again_until_they_settle()
    {
        var lit = new Material(Shader.Lit);
        var movers = new[] { Renderer("m1", new Vector3(-1f, 0, 5), lit), Renderer("m2", new Vector3(-0.4f, 0, 5), lit) };
        Renderer("s1", new Vector3(0.2f, 0, 5), lit);
        Renderer("s2", new Vector3(0.8f, 0, 5), lit);
        // Nothing has moved yet, so the four quads start in one batch.
        Assert.Single(Frame());

        Mesh still = null, moving = null;
        int stillVersion = 0;
        int[] movingTriangles = null;
        for (int f = 1; f <= 10; f++)
        {
            foreach (var m in movers) m.transform.position += new Vector3(0, 0.1f, 0);
            var items = Frame();
            Assert.Equal(2, items.Count);
            // The movers stand to the left of the still pair, so the batch with the smaller first
            // x is theirs.
            var byX = items.OrderBy(i => i.mesh.vertices[0].X).ToArray();
            // Each frame lifts the movers by 0.1 and a quad's lower edge is 0.5 below its centre,
            // so frame 3 expects -0.2.
            Assert.Equal(f * 0.1f - 0.5f, byX[0].mesh.vertices[0].Y, 4);   // the movers' batch follows them
            // The split happens in frame 1, so the meshes are only taken as the baseline in frame
            // 2 and compared from frame 3 on.
            if (f == 1) continue;
            if (f == 2)
            {
                (moving, still) = (byX[0].mesh, byX[1].mesh);
                stillVersion = still.version;
                movingTriangles = moving.GetTriangles(0);
                continue;
            }
            Assert.Same(still, byX[1].mesh);
            Assert.Equal(stillVersion, still.version);
            // Moving changes vertex positions but not which items are in the batch, so the
            // triangle array is reused.
            Assert.Same(movingTriangles, byX[0].mesh.GetTriangles(0));
        }

        // After this many frames at rest, the next one joins the movers with the still pair again:
        // 4 quads × 4 vertices = 16.
        for (int f = 0; f < DynamicBatcher.StillAfterFrames; f++) Frame();
        var settled = Assert.Single(Frame());
        Assert.Equal(16, settled.mesh.vertexCount);
    }

    [Fact]
    public void Normals_follow_a_stretched_object_as_the_shader_would_turn_them()
    {
        var lit = new Material(Shader.Lit);
        var slanted = new Mesh
        {
            vertices = new[] { new Vector3(0, 0, 0), new Vector3(0, 1, 0), new Vector3(1, 0, 0) },
            normals = Enumerable.Repeat(Vector3.Normalize(new Vector3(1, 1, 0)), 3).ToArray(),
        };
        slanted.SetTriangles(new[] { 0, 1, 2 }, 0);
        var r = Renderer("stretched", new Vector3(0, 0, 5), lit, mesh: slanted);
        r.transform.localScale = new Vector3(2, 1, 1);
        // A second item is needed because a lone one is not batched and would keep its local-space
        // mesh.
        Renderer("other", new Vector3(1, 0, 5), lit);

        var batch = Frame()[0].mesh;
        // a surface stretched along x leans towards y: the normal's x shrinks against its y
        var n = Vector3.Normalize(batch.normals[0]);
        // Normals are divided by the scale, not multiplied: (1, 1, 0) under scale (2, 1, 1) points
        // along (0.5, 1, 0), whereas plain scaling would give (2, 1, 0).
        Assert.Equal(Vector3.Normalize(new Vector3(0.5f, 1f, 0f)).X, n.X, 4);
        Assert.Equal(Vector3.Normalize(new Vector3(0.5f, 1f, 0f)).Y, n.Y, 4);
        Assert.Equal(new Vector3(2f, 0f, 5f), batch.vertices[2]);
    }
}
