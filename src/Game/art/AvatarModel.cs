using System.Numerics;
using IsleAngler.Engine.Animation;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The player's low-poly figure: a big head with hair and a straw hat, shirt, shorts, arms and
/// legs on pivots, and a fishing rod in the right hand. The figure's origin is half a unit above its feet.
/// </summary>
public static class AvatarModel
{
    public sealed class Parts
    {
        public GameObject model;
        public Transform body, head, armLeft, armRight, legLeft, legRight;
        public GameObject fishingRod;
        public GameObject castSource;
    }

    public const float HipHeight = -0.18f;

    /// <summary>The figure is drawn this much larger than its parts are modelled; it is lifted so its feet stay half a unit below its origin.</summary>
    public const float Scale = 1.55f;
    public static float Lift => 0.5f * (Scale - 1f);

    public static Parts Build(Transform parent)
    {
        var p = new Parts();
        var model = ArtKit.Empty("Model", parent, new Vector3(0f, Lift, 0f));
        model.transform.localScale = new Vector3(Scale);
        p.model = model;

        var body = new MeshBuilder();
        body.Box(new Vector3(0f, 0.12f, 0f), new Vector3(0.34f, 0.26f, 0.22f), Palette.Shirt);
        body.Box(new Vector3(0f, -0.05f, 0f), new Vector3(0.35f, 0.1f, 0.23f), Palette.Shorts);
        body.Box(new Vector3(0f, 0.2f, 0.113f), new Vector3(0.12f, 0.08f, 0.01f), Palette.White); // collar
        var skin = new SkinBuilder(model.transform);
        p.body = skin.Part("Body", new Vector3(0f, HipHeight + 0.05f, 0f), body);

        var head = new MeshBuilder();
        head.Box(Vector3.Zero, new Vector3(0.36f, 0.34f, 0.32f), Palette.Skin);
        head.Box(new Vector3(0f, 0.12f, -0.02f), new Vector3(0.38f, 0.12f, 0.34f), Palette.Hair); // hair cap
        head.Box(new Vector3(0f, 0.02f, -0.15f), new Vector3(0.38f, 0.26f, 0.06f), Palette.Hair); // back of the hair
        head.Box(new Vector3(-0.08f, 0.02f, 0.162f), new Vector3(0.05f, 0.07f, 0.01f), Palette.Hex("#2B2B33")); // eyes
        head.Box(new Vector3(0.08f, 0.02f, 0.162f), new Vector3(0.05f, 0.07f, 0.01f), Palette.Hex("#2B2B33"));
        head.Box(new Vector3(-0.13f, -0.06f, 0.161f), new Vector3(0.06f, 0.03f, 0.01f), Palette.Hex("#F29B8C")); // cheeks
        head.Box(new Vector3(0.13f, -0.06f, 0.161f), new Vector3(0.06f, 0.03f, 0.01f), Palette.Hex("#F29B8C"));
        head.Cylinder(new Vector3(0f, 0.17f, 0f), 0.34f, 0.34f, 0.03f, 8, Palette.Hat, null, MathF.PI / 8f); // hat brim
        head.Cylinder(new Vector3(0f, 0.2f, 0f), 0.2f, 0.17f, 0.13f, 8, Palette.Hat, null, MathF.PI / 8f);
        head.Cylinder(new Vector3(0f, 0.2f, 0f), 0.205f, 0.2f, 0.04f, 8, Palette.Red, null, MathF.PI / 8f); // hat band
        p.head = skin.Part("Head", new Vector3(0f, 0.37f, 0f), head);

        p.armLeft = skin.Part("ArmLeft", new Vector3(-0.22f, 0.18f, 0f), Limb(0.09f, 0.28f, Palette.Shirt, Palette.Skin));
        p.armRight = skin.Part("ArmRight", new Vector3(0.22f, 0.18f, 0f), Limb(0.09f, 0.28f, Palette.Shirt, Palette.Skin));
        p.legLeft = skin.Part("LegLeft", new Vector3(-0.09f, HipHeight, 0f), Limb(0.12f, 0.32f, Palette.Skin, Palette.Hex("#6B4A30")));
        p.legRight = skin.Part("LegRight", new Vector3(0.09f, HipHeight, 0f), Limb(0.12f, 0.32f, Palette.Skin, Palette.Hex("#6B4A30")));
        skin.Finish("Avatar");

        var rod = new MeshBuilder();
        rod.Push(Vector3.Zero, Quat.Euler(35f, 0f, 0f));
        rod.Cylinder(Vector3.Zero, 0.025f, 0.012f, 1.3f, 5, Palette.WoodDark);
        rod.Cylinder(new Vector3(0f, 0.05f, 0f), 0.045f, 0.045f, 0.12f, 6, Palette.Red);
        rod.Pop();
        p.fishingRod = ArtKit.MeshObject("FishingRod", p.armRight, rod.ToMesh("Fishing rod"));
        p.fishingRod.transform.localPosition = new Vector3(0f, -0.27f, 0.04f);
        p.castSource = ArtKit.Empty("CastSource", p.fishingRod.transform, Vector3.Transform(new Vector3(0f, 1.3f, 0f), Quat.Euler(35f, 0f, 0f)));
        p.fishingRod.SetActive(false);

        var animator = parent.gameObject.AddComponent<Animator>();
        animator.AddState("Idle", 2f);
        animator.AddState("Walk", 0.6f);
        var pose = parent.gameObject.AddComponent<AvatarPose>();
        pose.animator = animator;
        pose.parts = p;
        return p;
    }

    /// <summary>An arm or leg hanging from its pivot: an upper part and a darker end (hand or shoe).</summary>
    static MeshBuilder Limb(float thickness, float length, Color upper, Color end)
    {
        var b = new MeshBuilder();
        float endLength = length * 0.25f;
        b.Box(new Vector3(0f, -(length - endLength) * 0.5f, 0f), new Vector3(thickness, length - endLength, thickness), upper);
        b.Box(new Vector3(0f, -length + endLength * 0.5f, endLength * 0.15f), new Vector3(thickness * 1.05f, endLength, thickness * 1.25f), end);
        return b;
    }

    /// <summary>
    /// Gathers the figure's parts into one rigidly skinned mesh: each part is a bone transform
    /// under the model, and its faces follow it, so the whole figure draws in one call.
    /// </summary>
    sealed class SkinBuilder(Transform model)
    {
        readonly MeshBuilder _all = new();
        readonly List<Transform> _bones = new();
        readonly List<Matrix4x4> _bindposes = new();
        readonly List<int> _boneOfVertex = new();

        public Transform Part(string name, Vector3 pivot, MeshBuilder geometry)
        {
            var bone = ArtKit.Empty(name, model, pivot).transform;
            int index = _bones.Count;
            _bones.Add(bone);
            _bindposes.Add(Matrix4x4.CreateTranslation(-pivot));
            _all.Push(pivot);
            _all.Append(geometry);
            _all.Pop();
            while (_boneOfVertex.Count < _all.VertexCount) _boneOfVertex.Add(index);
            return bone;
        }

        public void Finish(string name)
        {
            var mesh = _all.ToMesh(name);
            mesh.boneIndices = _boneOfVertex.ToArray();
            mesh.bindposes = _bindposes.ToArray();
            var r = model.gameObject.AddComponent<SkinnedMeshRenderer>();
            r.sharedMesh = mesh;
            r.bones = _bones.ToArray();
            r.rootBone = model;
            r.sharedMaterial = ArtKit.Lit;
        }
    }
}
