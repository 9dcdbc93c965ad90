/*
 * Tests the smoothing of mesh normals by angle, using a two-triangle roof small enough to work out
 * by hand. Roof builds the mesh with one or two sub-meshes, and the tests vary the angle given for
 * each sub-mesh and compare corner normals with the face normals or with straight up. The last
 * test covers the rounded position key that lets separate vertices at one point find each other.
 */
using System.Numerics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Voyage.Terrain;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>The normal solver on a small roof: two faces meeting at a ridge 90 degrees apart.</summary>
public class NormalSolverTests
{
    // left face slopes up to the ridge along z, right face slopes down from it: faces 90° apart
    static readonly Vector3 RidgeNear = new(0f, 1f, 0f), RidgeFar = new(0f, 1f, 1f);
    static readonly Vector3 LeftEdge = new(-1f, 0f, 0f), RightEdge = new(1f, 0f, 0f);

    /// <summary>
    /// The ridge points are stored twice, once per face, so corners 1 and 4 share a position, as do
    /// 2 and 3. Corners 0 and 5 stand alone. The order of the indices makes both faces point
    /// upwards.
    /// </summary>
    static Mesh Roof(bool split)
    {
        var mesh = new Mesh { vertices = new[] { LeftEdge, RidgeFar, RidgeNear, RidgeNear, RidgeFar, RightEdge }, subMeshCount = split ? 2 : 1 };
        if (split)
        {
            mesh.SetTriangles(new[] { 0, 1, 2 }, 0);
            mesh.SetTriangles(new[] { 3, 4, 5 }, 1);
        }
        else mesh.SetTriangles(new[] { 0, 1, 2, 3, 4, 5 }, 0);
        return mesh;
    }

    /// <summary>
    /// The expected face normals lean 45 degrees to either side, hence 90 degrees apart.
    /// </summary>
    static readonly Vector3 LeftFace = Vector3.Normalize(new Vector3(-1f, 1f, 0f));
    static readonly Vector3 RightFace = Vector3.Normalize(new Vector3(1f, 1f, 0f));

    /// <summary>
    /// Both angles stay under 90, so the faces are not blended.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(89f)]
    public void Below_the_angle_between_the_faces_every_corner_keeps_its_face(float angle)
    {
        var mesh = Roof(split: false);
        NormalSolver.RecalculateNormals(mesh, new[] { angle });
        Assert.All(mesh.normals.Take(3), n => AssertNear(LeftFace, n));
        Assert.All(mesh.normals.Skip(3), n => AssertNear(RightFace, n));
    }

    [Fact]
    public void Within_the_angle_the_ridge_corners_are_smoothed_and_the_eaves_are_not()
    {
        var mesh = Roof(split: false);
        // At 91 degrees the two normals are summed at the ridge: (-1, 1, 0) + (1, 1, 0) = (0, 2,
        // 0), which is straight up. The eaves have no neighbour to blend with.
        NormalSolver.RecalculateNormals(mesh, new[] { 91f });
        var n = mesh.normals;
        AssertNear(Vector3.UnitY, n[1]);
        AssertNear(Vector3.UnitY, n[2]);
        AssertNear(Vector3.UnitY, n[3]);
        AssertNear(LeftFace, n[0]);
        AssertNear(RightFace, n[5]);
    }

    [Fact]
    public void The_angle_of_the_shaded_corners_sub_mesh_decides_and_neighbours_of_any_sub_mesh_count()
    {
        var mesh = Roof(split: true);
        // One angle per sub-mesh, in order. Corners 1 and 3 lie on the same ridge but follow
        // different angles.
        NormalSolver.RecalculateNormals(mesh, new[] { 91f, 0f });
        var n = mesh.normals;
        AssertNear(Vector3.UnitY, n[1]);   // sub-mesh 0 smooths across into sub-mesh 1
        AssertNear(RightFace, n[3]);       // sub-mesh 1 stays hard
    }

    [Fact]
    public void Positions_within_the_quantisation_meet_in_one_key()
    {
        // The first two differ by about 0.0000002 and share a key; the third is about 0.00002 away
        // and does not. Equal keys must also hash alike, or a dictionary lookup would miss the
        // neighbour.
        var a = new NormalSolver.VertexKey(new Vector3(1.000001f, 2f, 3f));
        var b = new NormalSolver.VertexKey(new Vector3(1.0000012f, 2f, 3f));
        var c = new NormalSolver.VertexKey(new Vector3(1.00002f, 2f, 3f));
        Assert.Equal(a, b);
        Assert.Equal(a.GetHashCode(), b.GetHashCode());
        Assert.NotEqual(a, c);
    }

    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
