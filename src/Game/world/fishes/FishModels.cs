using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.World.Fishes;

/// <summary>
/// Builds the live fish of a species: a head that swims, a dark silhouette of blobs and a coloured
/// body of segments (the bones of a rigidly skinned mesh), both trailing the head one segment apart.
/// </summary>
public static class FishModels
{
    /// <summary>Length of every fish on the catch stage, whatever its species.</summary>
    public const float CardLength = 1.05f;

    static Material _silhouette;
    static readonly Dictionary<string, Shared> Cache = new();
    static Prefab _blobPart;

    sealed class Shared
    {
        public Mesh colorMesh;
        public Mesh tail;
        public int[] boneIndices;
        public Matrix4x4[] bindPoses;
    }

    /// <summary>
    /// The silhouette's material: a dark shade drawn after the sea surface, so a fish shows as a
    /// shadow in the water whatever its depth (the ground in front still hides it).
    /// </summary>
    public static Material Silhouette => _silhouette ??= new Material(Shader.Lit)
    {
        name = "Fish Silhouette",
        color = new Color(0.07f, 0.17f, 0.33f, 1f),
        renderQueue = RenderQueue.Transparent + 10,
    };

    /// <summary>One blob of a silhouette (the species templates build theirs the same way).</summary>
    public static Prefab BlobPartPrefab => _blobPart ??= new Prefab("Fish blob", () => BlobPart(null, "Blob", FishMeshes.Blob).gameObject);

    /// <summary>Model length in world units for a species' average length in inches.</summary>
    public static float WorldLength(int averageLengthInches) => Math.Clamp(0.9f + averageLengthInches / 40f, 1f, 3.6f);

    public static Prefab Template(string fishId, FishLook look, int averageLengthInches)
    {
        float worldLength = WorldLength(averageLengthInches);
        return new Prefab("Fish " + fishId, () => Build(fishId, look, worldLength));
    }

    static Shared SharedParts(string fishId, FishLook look)
    {
        if (Cache.TryGetValue(fishId, out var s)) return s;
        var mesh = FishMeshes.ColorMesh(fishId, look);
        s = new Shared
        {
            colorMesh = mesh,
            tail = FishMeshes.SilhouetteTail(look),
            boneIndices = BoneIndices(mesh.vertices),
            bindPoses = BindPoses(),
        };
        Cache[fishId] = s;
        return s;
    }

    /// <summary>Each vertex follows the bone of the stretch it lies in; the nose and the tail fin take the end bones.</summary>
    static int[] BoneIndices(Vector3[] vertices)
    {
        var bones = new int[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
            bones[i] = Math.Clamp((int)MathF.Floor(-vertices[i].Z / FishBody.Segment + 1e-4f), 0, FishBody.Segments - 1);
        return bones;
    }

    /// <summary>Bone i rests at z = -0.25 i under the coloured body, like the mesh it skins.</summary>
    static Matrix4x4[] BindPoses()
    {
        var bind = new Matrix4x4[FishBody.Segments];
        for (int i = 0; i < bind.Length; i++) bind[i] = Matrix4x4.CreateTranslation(0f, 0f, i * FishBody.Segment);
        return bind;
    }

    static GameObject Build(string fishId, FishLook look, float worldLength)
    {
        var shared = SharedParts(fishId, look);
        var body = FishBody.Of(look.Shape);
        float scale = worldLength / FishBody.Length;
        float spacing = FishBody.Segment * scale;

        var root = new GameObject("Fish " + fishId);
        var fish = root.AddComponent<Fish>();
        var head = ArtKit.Empty("Head", root.transform, Vector3.Zero).transform;
        fish.head = head;
        fish.bodyPartPrefab = BlobPartPrefab;
        fish.displayScaleModifier = CardLength / scale;

        var blob = ArtKit.Empty("BlobBody", root.transform, Vector3.Zero);
        blob.transform.localScale = new Vector3(scale);
        var outline = blob.AddComponent<Outline>();
        outline.alwaysOn = true;
        outline.width = 3f;
        outline.enabled = false;
        fish.blobBody = blob.transform;
        fish.blobBodyHighlighter = outline;

        Transform previous = head;
        // the shadow needs less detail than the coloured body: one blob per two segments
        const int blobs = FishBody.Segments / 2;
        const float blobSpacing = FishBody.Segment * 2f;
        for (int i = 0; i < blobs; i++)
        {
            var (hh, hw) = body.At(-(i + 0.5f) * blobSpacing);
            var part = BlobPart(blob.transform, "Blob " + i, FishMeshes.Blob);
            part.transform.localPosition = new Vector3(0f, 0f, -(i + 0.5f) * blobSpacing);
            part.transform.localScale = new Vector3(MathF.Max(0.08f, hw * 3.2f), MathF.Max(0.04f, hh * 1.2f), blobSpacing * 1.5f);
            Follow(part.maintainDistanceFromTarget, previous, i == 0 ? blobSpacing * 0.5f * scale : blobSpacing * scale);
            previous = part.transform;
        }
        var tail = BlobPart(blob.transform, "Blob tail", shared.tail);
        tail.transform.localPosition = new Vector3(0f, 0f, -FishBody.Length - FishBody.Segment * 0.5f);
        Follow(tail.maintainDistanceFromTarget, previous, blobSpacing * 0.7f * scale);

        var color = ArtKit.Empty("ColorBody", root.transform, Vector3.Zero);
        color.transform.localScale = new Vector3(scale);
        fish.colorBody = color.transform;
        var bones = new Transform[FishBody.Segments];
        previous = head;
        for (int i = 0; i < FishBody.Segments; i++)
        {
            var segment = ArtKit.Empty("Segment " + i, color.transform, new Vector3(0f, 0f, -i * FishBody.Segment));
            var follower = segment.AddComponent<MaintainDistanceFromTarget>();
            Follow(follower, previous, spacing);
            var part = segment.AddComponent<FishColorBodyPart>();
            part.maintainDistanceFromTarget = follower;
            fish.colorBodyParts.Add(part);
            bones[i] = segment.transform;
            previous = segment.transform;
        }
        var skin = ArtKit.Empty("ColorMesh", color.transform, Vector3.Zero);
        var filter = skin.AddComponent<MeshFilter>();
        filter.sharedMesh = shared.colorMesh;
        var renderer = skin.AddComponent<SkinnedMeshRenderer>();
        renderer.sharedMesh = shared.colorMesh;
        renderer.sharedMaterial = ArtKit.Lit;
        renderer.rootBone = bones[0];
        fish.meshFilter = filter;
        fish.skinnedMeshRenderer = renderer;
        fish.boneWeights = shared.boneIndices;
        fish.bindPoses = shared.bindPoses;
        fish.bones = bones;
        return root;
    }

    static void Follow(MaintainDistanceFromTarget follower, Transform target, float distance)
    {
        follower.target = target;
        follower.distance = distance;
    }

    static FishBlobBodyPart BlobPart(Transform parent, string name, Mesh mesh)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        var follower = go.AddComponent<MaintainDistanceFromTarget>();
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.sharedMaterial = Silhouette;
        var part = go.AddComponent<FishBlobBodyPart>();
        part.maintainDistanceFromTarget = follower;
        part.meshRenderer = renderer;
        return part;
    }
}
