/*
 * Poses a mesh by its bones on the CPU and draws the result from a private world-space mesh. Both
 * ComputeBounds and Submit go through SkinNow, which works at most once per frame unless the
 * source mesh or its version changes. CopyStatic then carries over what posing does not alter
 * (colours, UVs, triangles), and each pass rewrites only positions, normals and bounds.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Rendering.Components;

/// <summary>
/// Draws a mesh whose vertices each follow one bone (a transform). Skinned on the CPU once a
/// frame into world space. Without bind poses, the pose at first use is the bind pose.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    public Mesh sharedMesh { get; set; }
    public Transform[] bones { get; set; } = Array.Empty<Transform>();
    public Transform rootBone { get; set; }

    readonly Mesh _skinned = new() { name = "Skinned" };
    Matrix4x4[] _matrices = Array.Empty<Matrix4x4>();
    Matrix4x4[] _capturedBindposes;
    Vector3[] _outVertices = Array.Empty<Vector3>();
    Vector3[] _outNormals = Array.Empty<Vector3>();
    Mesh _source;
    int _sourceVersion = -1;
    int _skinnedFrame = -1;
    Bounds _bounds;

    public SkinnedMeshRenderer() => _skinned.MarkDynamic();

    internal override Bounds ComputeBounds()
    {
        if (sharedMesh == null) return new Bounds(transform.position, default);
        SkinNow();
        return _bounds;
    }

    internal override void Submit(CameraView view, RenderCollector collector)
    {
        var src = sharedMesh;
        if (src == null || src.vertexCount == 0) return;
        SkinNow();
        if (!view.MayBeVisible(_bounds)) return;
        // The bones have already placed the vertices in the world, so a model matrix here would
        // move them twice.
        collector.AddMesh(this, _skinned, Matrix4x4.Identity, _bounds, null);
    }

    /// <summary>The world-space mesh as last skinned.</summary>
    internal Mesh SkinnedMesh => _skinned;

    void SkinNow()
    {
        var src = sharedMesh;
        // A new or edited source is copied and skinned at once; otherwise a second call in the
        // frame returns early, and later bone moves show from the next frame.
        if (src != _source || src.version != _sourceVersion) CopyStatic(src);
        else if (_skinnedFrame == Time.frameCount) return;
        _skinnedFrame = Time.frameCount;

        var bs = bones ?? Array.Empty<Transform>();
        if (_matrices.Length != bs.Length) _matrices = new Matrix4x4[bs.Length];
        var bind = src.bindposes;
        // The mesh's bind poses serve only if they cover all bones: with 3 bones and 2 poses, all
        // three use captured ones. A capture is kept until the bone count changes.
        if ((bind == null || bind.Length < bs.Length) && (_capturedBindposes == null || _capturedBindposes.Length != bs.Length))
            _capturedBindposes = CaptureBindposes(bs);
        if (bind == null || bind.Length < bs.Length) bind = _capturedBindposes;

        Matrix4x4 own = transform.localToWorldMatrix;
        for (int b = 0; b < bs.Length; b++)
            _matrices[b] = EngineObject.Alive(bs[b]) ? bind[b] * bs[b].localToWorldMatrix : own;

        RigidSkinning.Skin(src.vertices, src.normals, src.boneIndices, _matrices, own, _outVertices, _outNormals);
        _skinned.vertices = _outVertices;
        if (src.normals != null) _skinned.normals = _outNormals;
        _bounds = _skinned.bounds;
    }

    Matrix4x4[] CaptureBindposes(Transform[] bs)
    {
        var r = new Matrix4x4[bs.Length];
        Matrix4x4 own = transform.localToWorldMatrix;
        for (int b = 0; b < bs.Length; b++)
            r[b] = EngineObject.Alive(bs[b]) ? own * bs[b].worldToLocalMatrix : Matrix4x4.Identity;
        return r;
    }

    void CopyStatic(Mesh src)
    {
        _source = src;
        _sourceVersion = src.version;
        _skinnedFrame = -1;
        int n = src.vertexCount;
        _outVertices = new Vector3[n];
        // Stays empty when the source has no normals, and SkinNow then assigns none.
        _outNormals = src.normals != null ? new Vector3[n] : Array.Empty<Vector3>();
        _skinned.Clear();
        _skinned.vertices = _outVertices;
        _skinned.colors32 = src.colors32;
        _skinned.uv = src.uv;
        _skinned.subMeshCount = src.subMeshCount;
        for (int s = 0; s < src.subMeshCount; s++) _skinned.SetTriangles(src.GetTriangles(s), s);
    }
}
