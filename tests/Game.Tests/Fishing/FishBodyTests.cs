/*
 * Builds real fish from the catalogue on a headless host and checks how the body is put together
 * and how it moves. Build gives a fish in its silhouette state, and the tests then switch it to
 * colour or to caught and step the host so the segments can follow. Positions are read only after
 * a step, because the followers and the wiggle move with the frames. The bone builder is tested
 * apart from the fish, on a three-vertex mesh whose bones can be worked out by hand.
 */
using System.Numerics;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Fishing;

/// <summary>The bendable fish body: its build, its trailing segments, the catch-card layout and the wiggle.</summary>
public class FishBodyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every case gets its own host, and
    /// it exists before Build instantiates anything.
    /// </summary>
    readonly HeadlessHost _host = new();

    /// <summary>
    /// One theory case per species id, so a failure names the fish and a species added to the
    /// catalogue is tested without further work.
    /// </summary>
    public static IEnumerable<object[]> Species => FishCatalogue.AllFish.fishDatas.Select(f => new object[] { f.fishId });

    /// <summary>
    /// The data goes in before the colour state is set. SetColor(false) leaves the silhouette
    /// showing and the coloured body hidden, so a test that needs the skinned body must switch it
    /// on itself.
    /// </summary>
    static Fish Build(string fishId, Vector3 at)
    {
        var data = FishCatalogue.AllFish.GetFishData(fishId);
        var fish = data.fishPrefab.Instantiate(at, Quaternion.Identity).GetComponent<Fish>();
        fish.SetFishData(data);
        fish.SetColor(false);
        return fish;
    }

    [Theory]
    [MemberData(nameof(Species))]
    public void Each_species_builds_a_head_an_outlined_silhouette_and_a_skinned_body_of_trailing_segments(string fishId)
    {
        var fish = Build(fishId, Vector3.Zero);
        Assert.NotNull(fish.head);
        Assert.True(fish.blobBody.gameObject.activeSelf);
        Assert.False(fish.colorBody.gameObject.activeSelf);
        Assert.False(fish.blobBodyHighlighter.enabled);
        Assert.NotEmpty(fish.blobBody.GetComponentsInChildren<FishBlobBodyPart>());

        // The segments form a chain: the first follows the head and each later one follows the
        // segment before it, all at the same distance.
        Transform previous = fish.head;
        foreach (var part in fish.colorBodyParts)
        {
            Assert.Same(previous, part.maintainDistanceFromTarget.target);
            Assert.Equal(fish.colorBodyParts[0].maintainDistanceFromTarget.distance, part.maintainDistanceFromTarget.distance);
            previous = part.transform;
        }
        var mesh = fish.skinnedMeshRenderer.sharedMesh;
        Assert.Equal(mesh.vertexCount, fish.boneWeights.Length);
        // Despite the name, each entry is a bone index for one vertex, so it has to stay below the
        // bone count.
        Assert.All(fish.boneWeights, b => Assert.InRange(b, 0, fish.bones.Length - 1));
        Assert.Equal(fish.bones.Length, fish.bindPoses.Length);
        // Bones are the segments in the same order, so bone index i means the i-th segment behind
        // the head.
        Assert.Equal(fish.colorBodyParts.Select(p => p.transform), fish.bones);
        // whatever the species' size, it fills the same length on the catch card
        Assert.Equal(FishModels.CardLength, fish.GetFishDisplayScale() * fish.GetFishLength(), 3);
    }

    [Fact]
    public void Segments_trail_the_head_at_their_distance_so_the_body_bends_on_a_turn()
    {
        var fish = Build("TigerShark", Vector3.Zero);
        fish.SetColor(true);
        _host.Step();
        // held still by the test's hand: a fish on its way to the bobber does not swim by itself
        fish.biting = true;
        // Measured while the body is still straight, as the base for the width comparison after
        // the turn.
        float straightWidth = fish.skinnedMeshRenderer.bounds.size.X;
        for (int i = 0; i < 90; i++)
        {
            // Two degrees a frame on a circle of radius 4 around (4, 0, 0): the head starts at the
            // origin and after 90 frames, at 178 degrees, is near (8, 0, 0.14), having turned
            // almost half a circle.
            float a = i * 2f * Quat.Deg2Rad;
            fish.head.position = new Vector3(4f - 4f * MathF.Cos(a), 0f, 4f * MathF.Sin(a));
            _host.Step();
        }
        Vector3 previous = fish.head.position;
        foreach (var part in fish.colorBodyParts)
        {
            var follower = part.maintainDistanceFromTarget;
            // A segment may come closer than its distance, as it does when the path curves, but
            // may not fall further behind; the 1e-3 absorbs rounding.
            Assert.InRange(Vector3.Distance(part.transform.position, previous), 0f, follower.distance + 1e-3f);
            previous = part.transform.position;
        }
        var first = fish.colorBodyParts[0].transform.forward;
        var last = fish.colorBodyParts[^1].transform.forward;
        Assert.True(Vec.Angle(first, last) > 20f, "the body curves");
        Assert.True(fish.skinnedMeshRenderer.bounds.size.X > straightWidth * 1.5f, "the skinned mesh bends with its bones");
    }

    [Fact]
    public void Caught_the_body_lies_straight_under_the_head_and_wiggles_while_on_the_card()
    {
        var fish = Build("Catfish", new Vector3(3f, -2f, 1f));
        _host.Step();
        fish.SetCaught();
        Assert.True(fish.caught && !fish.reelingIn);
        Assert.True(fish.colorBody.IsChildOf(fish.head));
        Assert.True(fish.colorBody.gameObject.activeSelf);
        Assert.False(fish.blobBody.gameObject.activeSelf);
        for (int i = 0; i < fish.colorBodyParts.Count; i++)
        {
            var part = fish.colorBodyParts[i];
            Assert.True(part.maintainDistanceFromTarget.rigid);
            // Exact equality holds because the segments are laid out at multiples of the segment
            // length, the first at zero.
            Assert.Equal(new Vector3(0f, 0f, i * FishBody.Segment), part.transform.localPosition);
            Assert.Equal(180f, part.transform.localEulerAngles.Y, 2);
        }

        fish.SetPseudoSwimming(true);
        _host.Step(20);
        // The sway is bounded by frequencyHeight times the distance along the body, so the first
        // segment, at zero, stays still and the tail has the most room to swing.
        Assert.Equal(0f, fish.colorBodyParts[0].transform.localPosition.X);
        float tail = fish.colorBodyParts[^1].transform.localPosition.X;
        Assert.NotEqual(0f, tail);
        Assert.InRange(MathF.Abs(tail), 0f, fish.frequencyHeight * fish.colorBodyParts[^1].transform.localPosition.Z + 1e-5f);
    }

    /// <summary>
    /// The bone index is the depth divided by 0.25, rounded down: -0.3 gives 1.2 and so bone 1,
    /// while -1 gives 4 and is held at 3, the last bone.
    /// </summary>
    [Theory]
    [InlineData(-0.3f, 1)]
    [InlineData(0f, 0)]
    [InlineData(-0.75f, 3)]
    [InlineData(-1f, 3)]     // past the last bone: the last one
    public void The_bone_builder_puts_a_bone_every_quarter_unit_and_binds_each_vertex_to_its_stretch(float z, int bone)
    {
        var go = new GameObject("Body");
        var mesh = new Mesh();
        // The second vertex reaches z = -1 in every case, so the mesh has the same length and the
        // same four bones wherever the third vertex lies.
        mesh.vertices = new[] { new Vector3(0f, 0f, 0f), new Vector3(0.1f, 0f, -1f), new Vector3(0f, 0.1f, z) };
        mesh.triangles = new[] { 0, 1, 2 };
        go.AddComponent<SkinnedMeshRenderer>().sharedMesh = mesh;
        go.AddComponent<FishBoneBuilder>();
        _host.Step();

        var renderer = go.GetComponent<SkinnedMeshRenderer>();
        Assert.Equal(new[] { 0f, -0.25f, -0.5f, -0.75f }, renderer.bones.Select(b => b.localPosition.Z));
        Assert.All(renderer.bones, b => Assert.Equal("Bone", b.name));
        // Vertex 2 is the one placed at the case's z.
        Assert.Equal(bone, mesh.boneIndices[2]);
        Assert.Equal(renderer.bones.Length, mesh.bindposes.Length);
    }

    public void Dispose() => _host.Dispose();
}
