using System.Numerics;
using IsleAngler.Engine.Animation;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The shared character model: a big head, shirt, shorts, arms and legs on pivots, every hair style
/// and every hat on the head (the look shows one of each), and a fishing rod in the right hand.
/// The body is one rigidly skinned mesh whose shirt, pants, skin and shoe parts are white sub-meshes
/// in material slots 0 to 3, so a look's materials colour them. The face's dark eyes and cheeks ride in
/// the skin part (its tint only deepens them), and the feet too: the shoe slot takes the skin's
/// material anyway, so it is left empty and costs no draw.
/// The figure's origin is half a unit above its feet.
/// </summary>
public static class AvatarModel
{
    public sealed class Parts
    {
        public GameObject model;
        public Transform body, head, armLeft, armRight, legLeft, legRight;
        public GameObject fishingRod;
        public GameObject castSource;
        /// <summary>The skinned body with its five material slots.</summary>
        public SkinnedMeshRenderer bodyRenderer;
        public readonly List<(string id, GameObject model)> hats = new();
        public readonly List<(string id, MeshRenderer main, GameObject alt)> hairs = new();
    }

    public const float HipHeight = -0.18f;

    /// <summary>Material slots of the body: shirt, pants, skin, shoes, then the face's own colours.</summary>
    public const int SlotShirt = 0, SlotPants = 1, SlotSkin = 2, SlotShoes = 3;

    /// <summary>The figure is drawn this much larger than its parts are modelled; it is lifted so its feet stay half a unit below its origin.</summary>
    public const float Scale = 1.55f;
    public static float Lift => 0.5f * (Scale - 1f);

    static readonly Color White = Color.white;

    public static Parts Build(Transform parent)
    {
        var p = new Parts();
        var model = ArtKit.Empty("Model", parent, new Vector3(0f, Lift, 0f));
        model.transform.localScale = new Vector3(Scale);
        p.model = model;

        var skin = new SkinBuilder(model.transform);
        var shirt = new MeshBuilder().Box(new Vector3(0f, 0.12f, 0f), new Vector3(0.34f, 0.26f, 0.22f), White);
        var pants = new MeshBuilder().Box(new Vector3(0f, -0.05f, 0f), new Vector3(0.35f, 0.1f, 0.23f), White);
        shirt.Box(new Vector3(0f, 0.2f, 0.113f), new Vector3(0.12f, 0.08f, 0.01f), Palette.Hex("#C8C8C8")); // collar, a shade of the shirt
        p.body = skin.Part("Body", new Vector3(0f, HipHeight + 0.05f, 0f), (SlotShirt, shirt), (SlotPants, pants));

        var face = new MeshBuilder();
        face.Box(new Vector3(-0.08f, 0.02f, 0.162f), new Vector3(0.05f, 0.07f, 0.01f), Palette.Hex("#2B2B33")); // eyes
        face.Box(new Vector3(0.08f, 0.02f, 0.162f), new Vector3(0.05f, 0.07f, 0.01f), Palette.Hex("#2B2B33"));
        face.Box(new Vector3(-0.13f, -0.06f, 0.161f), new Vector3(0.06f, 0.03f, 0.01f), Palette.Hex("#F29B8C")); // cheeks
        face.Box(new Vector3(0.13f, -0.06f, 0.161f), new Vector3(0.06f, 0.03f, 0.01f), Palette.Hex("#F29B8C"));
        var headSkin = new MeshBuilder().Box(Vector3.Zero, new Vector3(0.36f, 0.34f, 0.32f), White);
        p.head = skin.Part("Head", new Vector3(0f, 0.37f, 0f), (SlotSkin, headSkin.Append(face)));

        p.armLeft = Limb(skin, "ArmLeft", new Vector3(-0.22f, 0.18f, 0f), 0.09f, 0.28f, SlotShirt, SlotSkin);
        p.armRight = Limb(skin, "ArmRight", new Vector3(0.22f, 0.18f, 0f), 0.09f, 0.28f, SlotShirt, SlotSkin);
        p.legLeft = Limb(skin, "LegLeft", new Vector3(-0.09f, HipHeight, 0f), 0.12f, 0.32f, SlotSkin, SlotSkin);
        p.legRight = Limb(skin, "LegRight", new Vector3(0.09f, HipHeight, 0f), 0.12f, 0.32f, SlotSkin, SlotSkin);
        p.bodyRenderer = skin.Finish("Avatar");

        foreach (var id in HairModels.StyleIds)
        {
            var main = ArtKit.MeshObject("Hair " + id, p.head, HairModels.Mesh(id)).GetComponent<MeshRenderer>();
            var altMesh = HairModels.AltMesh(id);
            var alt = altMesh != null ? ArtKit.MeshObject("Hair " + id + " (under hat)", p.head, altMesh) : null;
            main.gameObject.SetActive(false);
            alt.Live()?.SetActive(false);
            p.hairs.Add((id, main, alt));
        }
        foreach (var id in HatModels.HatIds)
        {
            var hat = ArtKit.MeshObject("Hat " + id, p.head, HatModels.Mesh(id));
            hat.SetActive(false);
            p.hats.Add((id, hat));
        }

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

    /// <summary>An arm or leg hanging from its pivot: an upper part and its end (hand or shoe), each in its slot.</summary>
    static Transform Limb(SkinBuilder skin, string name, Vector3 pivot, float thickness, float length, int upperSlot, int endSlot)
    {
        float endLength = length * 0.25f;
        var upper = new MeshBuilder().Box(new Vector3(0f, -(length - endLength) * 0.5f, 0f), new Vector3(thickness, length - endLength, thickness), White);
        var end = new MeshBuilder().Box(new Vector3(0f, -length + endLength * 0.5f, endLength * 0.15f), new Vector3(thickness * 1.05f, endLength, thickness * 1.25f), White);
        return skin.Part(name, pivot, (upperSlot, upper), (endSlot, end));
    }

    /// <summary>
    /// Gathers the figure's parts into one rigidly skinned mesh: each part is a bone transform
    /// under the model, and its faces follow it, so the whole figure draws in one call.
    /// </summary>
    sealed class SkinBuilder(Transform model)
    {
        const int SlotCount = 4;
        readonly MeshBuilder[] _slots = Enumerable.Range(0, SlotCount).Select(_ => new MeshBuilder()).ToArray();
        readonly List<int>[] _boneOfVertex = Enumerable.Range(0, SlotCount).Select(_ => new List<int>()).ToArray();
        readonly List<Transform> _bones = new();
        readonly List<Matrix4x4> _bindposes = new();

        public Transform Part(string name, Vector3 pivot, params (int slot, MeshBuilder geometry)[] pieces)
        {
            var bone = ArtKit.Empty(name, model, pivot).transform;
            int index = _bones.Count;
            _bones.Add(bone);
            _bindposes.Add(Matrix4x4.CreateTranslation(-pivot));
            foreach (var (slot, geometry) in pieces)
            {
                var all = _slots[slot];
                all.Push(pivot);
                all.Append(geometry);
                all.Pop();
                while (_boneOfVertex[slot].Count < all.VertexCount) _boneOfVertex[slot].Add(index);
            }
            return bone;
        }

        public SkinnedMeshRenderer Finish(string name)
        {
            var mesh = MeshBuilder.ToMesh(name, _slots);
            mesh.boneIndices = _boneOfVertex.SelectMany(b => b).ToArray();
            mesh.bindposes = _bindposes.ToArray();
            var r = model.gameObject.AddComponent<SkinnedMeshRenderer>();
            r.sharedMesh = mesh;
            r.bones = _bones.ToArray();
            r.rootBone = model;
            r.sharedMaterials = Enumerable.Repeat(ArtKit.Lit, SlotCount).ToArray();
            return r;
        }
    }
}
