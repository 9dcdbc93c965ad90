using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Home.Looks;

/// <summary>
/// Dresses the shared character model from a six-part look. The look catalogue (materials, hair
/// styles, hat models) does not exist yet, so a look paints the model's shirt, trousers, skin, hair
/// and hat in the colours its ids name, and a look without a hat takes the hat off.
/// </summary>
public class CharacterCustomization : Behaviour, ICharacterLook
{
    public sealed class HatCustomization { public string id = ""; }
    public sealed class ShirtCustomization { public string id = "Red"; }
    public sealed class PantsCustomization { public string id = "White"; }
    public sealed class HairCustomization { public string id = "BoyPlain"; }
    public sealed class HairColorCustomization { public string id = "BrownDark"; }
    public sealed class SkinColorCustomization { public string id = "Skin3"; }

    /// <summary>The look record: six items, each named by an id.</summary>
    public sealed class CharacterCustomizationData
    {
        public HatCustomization hat = new();
        public ShirtCustomization shirt = new();
        public PantsCustomization pants = new();
        public HairCustomization hair = new();
        public HairColorCustomization hairColor = new();
        public SkinColorCustomization skinColor = new();
    }

    /// <summary>The look last applied (null before the first).</summary>
    public CharacterCustomizationData current;

    // each part's mesh as the model was built, so a new look always starts from the same colours
    readonly List<(Mesh mesh, Color32[] colors, Vector3[] positions, bool[] head)> _parts = new();

    public void Set(CharacterCustomizationData data)
    {
        if (data == null) return;
        current = data;
        if (_parts.Count == 0) Capture();
        var swap = new Dictionary<Color32, Color32>
        {
            [Palette.Shirt] = LookColors.Shirt(data.shirt?.id),
            [Palette.Shorts] = LookColors.Pants(data.pants?.id),
            [Palette.Skin] = LookColors.Skin(data.skinColor?.id),
            [Palette.Hair] = LookColors.HairColor(data.hairColor?.id),
        };
        bool hatOn = LookColors.HasHat(data.hat?.id);
        Color32 hat = LookColors.Hat(data.hat?.id), band = LookColors.HatBand(data.hat?.id);
        Color32 hatColor = Palette.Hat, bandColor = Palette.Red;

        foreach (var (mesh, colors, positions, head) in _parts)
        {
            var painted = new Color32[colors.Length];
            var placed = (Vector3[])positions.Clone();
            for (int i = 0; i < colors.Length; i++)
            {
                var c = colors[i];
                if (head[i] && (c.Equals(hatColor) || c.Equals(bandColor)))
                {
                    painted[i] = c.Equals(hatColor) ? hat : band;
                    // without a hat its faces fold into the middle of the head, out of sight
                    if (!hatOn) placed[i] = Vector3.Zero;
                    continue;
                }
                painted[i] = swap.TryGetValue(c, out var to) ? to : c;
            }
            mesh.colors32 = painted;
            mesh.vertices = placed;
        }
    }

    void ICharacterLook.SetLook(object look) => Set(look as CharacterCustomizationData);

    void Capture()
    {
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
        {
            var mesh = r.mesh;
            if (mesh == null || mesh.colors32 == null || mesh.colors32.Length != mesh.vertexCount) continue;
            bool head = r.gameObject.name == "Head";
            _parts.Add((mesh, (Color32[])mesh.colors32.Clone(), (Vector3[])mesh.vertices.Clone(), Enumerable.Repeat(head, mesh.vertexCount).ToArray()));
        }
        // a figure drawn as one skinned mesh: the head's faces are those bound to the bone named "Head"
        foreach (var r in GetComponentsInChildren<SkinnedMeshRenderer>(true))
        {
            var mesh = r.sharedMesh;
            if (mesh == null || mesh.colors32 == null || mesh.colors32.Length != mesh.vertexCount) continue;
            int headBone = Array.FindIndex(r.bones ?? Array.Empty<Transform>(), b => b != null && b.gameObject.name == "Head");
            var bones = mesh.boneIndices ?? Array.Empty<int>();
            var head = new bool[mesh.vertexCount];
            for (int i = 0; i < head.Length && i < bones.Length; i++) head[i] = headBone >= 0 && bones[i] == headBone;
            _parts.Add((mesh, (Color32[])mesh.colors32.Clone(), (Vector3[])mesh.vertices.Clone(), head));
        }
    }
}
