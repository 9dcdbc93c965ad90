/*
 * Tests the components that put geometry and materials on screen: static batches, skinned meshes,
 * line strips, per-renderer materials and tweened values. xUnit creates a new instance of the
 * class for each test, so each gets its own HeadlessHost, which Dispose ends. Scenes come from
 * RenderFixtures, and results are read from the meshes, bounds and materials rather than from
 * pixels. Tests that depend on time advance the host between changing a value and checking it.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Tweening;
using static IsleAngler.Engine.Tests.Rendering.RenderFixtures;

namespace IsleAngler.Engine.Tests.Rendering;

public class RendererComponentTests : IDisposable
{
    readonly HeadlessHost _host = new(540, 960);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Static_batching_joins_meshes_per_material_and_layer_in_the_roots_space()
    {
        var root = new GameObject("root");
        root.transform.position = new Vector3(100, 0, 0);
        var wood = new Material(Shader.Lit) { name = "wood" };
        var stone = new Material(Shader.Lit) { name = "stone" };
        // Parenting with false keeps the local values instead of the world position, and
        // localPosition then places the child relative to the root at x 100.
        MeshRenderer Child(string name, Vector3 local, Material m, int layer = 0)
        {
            var r = Renderer(name, Vector3.Zero, m, layer);
            r.transform.SetParent(root.transform, false);
            r.transform.localPosition = local;
            return r;
        }
        var a = Child("a", new Vector3(1, 0, 0), wood);
        var b = Child("b", new Vector3(0, 2, 0), wood);
        var c = Child("c", new Vector3(0, 0, 3), stone);
        var d = Child("d", new Vector3(5, 0, 0), wood, layer: 4);
        var e = Child("e", new Vector3(6, 0, 0), wood, layer: 4);
        b.transform.localScale = new Vector3(2, 2, 2);

        var made = StaticBatching.Combine(root);

        // wood on layer 0, wood on layer 4; the lone stone stays as it is
        Assert.Equal(2, made.Count);
        Assert.False(a.enabled || b.enabled || d.enabled || e.enabled);
        Assert.True(c.enabled);
        var woodMesh = made.Single(r => r.gameObject.layer == 0).mesh;
        // Two quads of four vertices and two triangles each, from a and b; d and e share the
        // material but sit on layer 4, so they go to the other batch.
        Assert.Equal(8, woodMesh.vertexCount);
        Assert.Equal(4, woodMesh.triangleCount);
        // The quad corner (-0.5, -0.5) moved by a's offset of 1 gives (0.5, -0.5). For b, the
        // corner (0.5, 0.5) doubled and raised by 2 gives (1, 3). The root's own 100 must not
        // appear in either.
        Assert.Contains(new Vector3(0.5f, -0.5f, 0), woodMesh.vertices);  // a's corner, root space
        Assert.Contains(new Vector3(1f, 3f, 0), woodMesh.vertices);       // b's scaled corner
        // the batch lives under the root: moving the root moves it
        var woodRenderer = made.Single(r => r.gameObject.layer == 0);
        // In root space a spans x 0.5 to 1.5 and y -0.5 to 0.5, while b spans x -1 to 1 and y 1 to
        // 3. Together that is x -1 to 1.5 and y -0.5 to 3, centred on (0.25, 1.25), with the
        // root's 100 added to x.
        Assert.Equal(new Vector3(100.25f, 1.25f, 0f), woodRenderer.bounds.center, new Vec3Comparer());
        root.transform.position = Vector3.Zero;
        Assert.Equal(new Vector3(0.25f, 1.25f, 0f), woodRenderer.bounds.center, new Vec3Comparer());
    }

    [Fact]
    public void A_skinned_vertex_follows_its_bone_from_the_bind_pose()
    {
        var body = new GameObject("body");
        var boneA = new GameObject("a");
        var boneB = new GameObject("b");
        boneB.transform.position = new Vector3(0, 1, 0);
        // Each vertex follows one bone: the first follows boneA, the other two follow boneB.
        var mesh = new Mesh { vertices = new[] { new Vector3(0, 0, 1), new Vector3(0, 1, 1), new Vector3(1, 1, 0) }, boneIndices = new[] { 0, 1, 1 } };
        mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
        var smr = body.AddComponent<SkinnedMeshRenderer>();
        smr.sharedMesh = mesh;
        smr.bones = new[] { boneA.transform, boneB.transform };
        smr.sharedMaterial = new Material(Shader.Lit);

        // This first read has to come before the bones move, because it fixes the pose that later
        // movement is measured from.
        Assert.Equal(mesh.vertices, Skinned(smr));   // the pose at first use is the bind pose

        boneB.transform.rotation = Quat.Euler(0, 90, 0);   // turn about the bone's own position
        boneA.transform.position = new Vector3(0, 0, 5);
        _host.Step();
        var v = Skinned(smr);
        // Vertex 0 moves with boneA by 5 along z, from 1 to 6. Around boneB at (0, 1, 0), the
        // offset (0, 0, 1) turns to (1, 0, 0) and the offset (1, 0, 0) turns to (0, 0, -1), which
        // gives the other two points.
        Assert.True(Vector3.Distance(new Vector3(0, 0, 6), v[0]) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(1, 1, 0), v[1]) < 1e-5f);
        Assert.True(Vector3.Distance(new Vector3(0, 1, -1), v[2]) < 1e-5f);
    }

    static Vector3[] Skinned(SkinnedMeshRenderer smr)
    {
        // Reading bounds is done for its side effect of skinning, so it must come before
        // SkinnedMesh is read. The clone keeps this result apart from later changes to that array.
        _ = smr.bounds; // skins now
        return (Vector3[])smr.SkinnedMesh.vertices.Clone();
    }

    [Fact]
    public void A_line_strip_faces_the_camera_with_its_widths_and_colours()
    {
        var cam = Camera();
        cam.transform.position = new Vector3(0, 10, 0);
        cam.transform.rotation = Quat.Euler(90, 0, 0); // looking straight down
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(new[] { new Vector3(-2, 0, 0), new Vector3(0, 0, 0), new Vector3(2, 0, 0) });
        line.startWidth = 0.2f;
        line.endWidth = 0.6f;
        line.startColor = Color.red;
        line.endColor = Color.blue;

        var c = new RenderCollector();
        c.Collect(cam, cam.View(540, 960));
        var it = Assert.Single(c.items.Items.ToArray());
        var v = it.mesh.vertices;
        // Three points with a vertex on either side of each make six, so vertices 2 and 3 belong
        // to the middle point.
        Assert.Equal(6, v.Length);
        // seen from above the strip widens along z, and stays flat on the ground
        Assert.All(v, p => Assert.Equal(0f, p.Y, 4));
        Assert.Equal(0.2f, MathF.Abs(v[0].Z - v[1].Z), 4);
        // The middle point lies halfway along the line, so its width is halfway between 0.2 and
        // 0.6.
        Assert.Equal(0.4f, MathF.Abs(v[2].Z - v[3].Z), 4);
        Assert.Equal(0.6f, MathF.Abs(v[4].Z - v[5].Z), 4);
        Assert.Equal((Color32)Color.red, it.mesh.colors32[0]);
        Assert.Equal((Color32)Color.blue, it.mesh.colors32[5]);
    }

    [Fact]
    public void Renderer_material_is_a_private_copy_and_material_values_default_to_the_shader()
    {
        var shared = new Material(Shader.Water);
        // Nothing has been set on this material yet, so the value comes from the shader's
        // defaults.
        Assert.Equal(0.1f, shared.GetFloat("_SurfaceNoise"));
        Assert.True(shared.HasProperty("_DepthGradientDeep"));
        var r1 = Renderer("one", Vector3.Zero, shared);
        var r2 = Renderer("two", Vector3.Zero, shared);

        // The first read of material gives r1 its own copy, and later reads must return that same
        // copy or the values set below would be lost. The shared material and r2 stay as they
        // were.
        var own = r1.material;
        Assert.NotSame(shared, own);
        Assert.Same(own, r1.material);
        own.SetFloat("_FalloffStart", 3f);
        own.SetColor("_FoamColor", Color.red);

        Assert.Equal(3f, r1.material.GetFloat("_FalloffStart"));
        Assert.Equal(Color.red, r1.material.GetColor("_FoamColor"));
        Assert.NotEqual(3f, shared.GetFloat("_FalloffStart"));
        Assert.Same(shared, r2.sharedMaterial);
    }

    [Fact]
    public void Tweens_drive_material_values_and_the_field_of_view()
    {
        var mat = new Material(Shader.Dissolve);
        var cam = Camera();
        mat.TweenFloat("_Cutoff", 1f, 1f).SetEase(Ease.Linear);
        cam.TweenFieldOfView(30f, 1f).SetEase(Ease.Linear);
        // Half of a one-second linear tween leaves both values about midway; the ranges leave room
        // for whole frames.
        _host.StepSeconds(0.5f);
        Assert.InRange(mat.GetFloat("_Cutoff"), 0.4f, 0.6f);
        Assert.InRange(cam.fieldOfView, 40f, 50f);
        // The total of 1.1 seconds runs past the end, so both values must have landed exactly on
        // their targets.
        _host.StepSeconds(0.6f);
        Assert.Equal(1f, mat.GetFloat("_Cutoff"));
        Assert.Equal(30f, cam.fieldOfView);
    }

    sealed class Vec3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        /// <summary>
        /// Vectors that count as equal within the tolerance may differ in their bits, so a constant
        /// hash keeps equal values from getting different hashes.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
