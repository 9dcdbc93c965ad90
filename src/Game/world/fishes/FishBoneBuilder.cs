using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.World.Fishes;

/// <summary>
/// Gives the skinned mesh of its own object a bone every 0.25 units along z, from the front of the
/// mesh backward, and binds each vertex rigidly to the bone of its stretch.
/// </summary>
public class FishBoneBuilder : Behaviour
{
    public const float BoneSpacing = 0.25f;

    protected override void Start()
    {
        var renderer = GetComponent<SkinnedMeshRenderer>();
        var mesh = renderer.Live()?.sharedMesh;
        if (mesh == null || mesh.vertexCount == 0) return;

        Bounds b = mesh.bounds;
        float maxZ = b.max.Z, minZ = b.min.Z;
        var bones = new List<Transform>();
        for (float z = maxZ; z > minZ; z -= BoneSpacing)
        {
            var bone = new GameObject("Bone");
            bone.transform.SetParent(transform, false);
            bone.transform.localRotation = Quaternion.Identity;
            bone.transform.localPosition = new Vector3(0f, 0f, z);
            bones.Add(bone.transform);
        }
        if (bones.Count == 0) return;

        mesh.boneIndices = BoneIndices(mesh.vertices, maxZ, bones.Count);
        var bind = new Matrix4x4[bones.Count];
        Matrix4x4 own = transform.localToWorldMatrix;
        for (int i = 0; i < bind.Length; i++) bind[i] = own * bones[i].worldToLocalMatrix;
        mesh.bindposes = bind;
        renderer.sharedMesh = mesh;
        renderer.bones = bones.ToArray();
    }

    /// <summary>Bone of each vertex: trunc(|z - maxZ| × 4); past the last bone, the last one.</summary>
    public static int[] BoneIndices(Vector3[] vertices, float maxZ, int boneCount)
    {
        var indices = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            indices[i] = Math.Min((int)(MathF.Abs(vertices[i].Z - maxZ) * (1f / BoneSpacing)), boneCount - 1);
        return indices;
    }
}
