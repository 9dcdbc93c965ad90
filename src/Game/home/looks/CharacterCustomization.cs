/*
 * Applies a look record to one character model by switching hat and hair objects on or off and
 * swapping materials. Set does the work in a fixed order: hats first, because the worn hat decides
 * how hair is shown, then hair, then the body's slots, then the optional shader change. Ids are
 * turned into materials through CharacterCustomizationManager, so its catalogue has to be in place
 * before Set runs.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Home.Looks;

/// <summary>
/// Dresses one character model from a six-part look: shows the named hat, the named hair style in
/// its colour (or its short version under a hat that asks for it), and gives the body's shirt,
/// pants, skin and shoe slots their materials. The model keeps no copy of the look.
/// </summary>
public class CharacterCustomization : Behaviour, ICharacterLook
{
    /// <summary>
    /// The initial ids in these classes are the look of a player without a save, since Load then
    /// creates a new record.
    /// </summary>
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

    /// <summary>The look of saves made before looks were named by ids (read by the save migration).</summary>
    public sealed class CharacterCustomizationDataOld
    {
        public sealed class Hair { public int styleIndex = 0; public int materialIndex = 3; }
        public sealed class Skin { public int materialIndex = 3; }
        public sealed class Shirt { public int materialIndex = 10; }
        public sealed class Pants { public int materialIndex = 3; }

        public Hair hair = new();
        public Skin skin = new();
        public Shirt shirt = new();
        public Pants pants = new();
    }

    /// <summary>
    /// Positions in the body renderer's material array, so the model's slots have to come in this
    /// order. They are static: changing one moves the slot for each character.
    /// </summary>
    public static int materialIndexShirt = 0;
    public static int materialIndexPants = 1;
    public static int materialIndexSkin = 2;
    public static int materialIndexShoes = 3;

    public List<CharacterCustomizationHair> hairs = new();
    public List<CharacterCustomizationHat> hats = new();
    public Renderer bodyRenderer;
    public bool useDiffuse;

    public void Set(CharacterCustomizationData data)
    {
        // A null record leaves the model as it is. SetLook also ends here when it gets an object
        // of another type, because its cast gives null.
        if (data == null) return;
        string hatId = data.hat?.id ?? "", hairId = data.hair?.id ?? "";

        // Filled by the worn hat and read by the hair loop below. Example: with hair "BoyPlain"
        // and a worn hat that lists "BoyPlain", alt is true, so the normal mesh goes off and
        // hairAlt goes on; with hideAllHair both stay off.
        bool alt = false, hide = false;
        foreach (var hat in hats)
        {
            if (hat == null) continue;
            bool worn = hat.id == hatId;
            // The ids "" and "None" switch every hat off as long as no hat model carries them.
            hat.gameObject.SetActive(worn);
            if (!worn) continue;
            alt = hat.useAltHairForHairIds.Contains(hairId);
            hide = hat.hideAllHair;
        }

        // Null for an unknown colour id; the hair then keeps the material it has.
        var hairMaterial = CharacterCustomizationManager.GetHairColorData(data.hairColor?.id)?.material;
        foreach (var hair in hairs)
        {
            if (hair == null) continue;
            bool shown = !hide && hair.id == hairId;
            if (hair.skinnedMeshRenderer != null)
            {
                // The normal mesh goes off under alt even if the style has no hairAlt, so a hat
                // should list only styles that have one.
                hair.skinnedMeshRenderer.gameObject.SetActive(shown && !alt);
                // Hidden styles are not recoloured. They get the current colour when a later Set
                // shows them.
                if (shown && hairMaterial != null) hair.skinnedMeshRenderer.sharedMaterial = hairMaterial;
            }
            if (hair.hairAlt != null)
            {
                hair.hairAlt.SetActive(shown && alt);
                var altRenderer = hair.hairAlt.GetComponent<Renderer>();
                if (shown && altRenderer != null && hairMaterial != null) altRenderer.sharedMaterial = hairMaterial;
            }
        }

        if (bodyRenderer != null)
        {
            var skin = CharacterCustomizationManager.GetSkinColorData(data.skinColor?.id)?.material;
            SetSlot(materialIndexShirt, CharacterCustomizationManager.GetShirtData(data.shirt?.id)?.material);
            SetSlot(materialIndexPants, CharacterCustomizationManager.GetPantsData(data.pants?.id)?.material);
            SetSlot(materialIndexSkin, skin);
            // The look has no shoe item, so this slot takes the skin's material as well.
            SetSlot(materialIndexShoes, skin);
        }

        // Has to come last so that the shader change reaches the materials just assigned.
        if (useDiffuse) UseDiffuse();
    }

    // an id without an item leaves that slot as it was
    void SetSlot(int index, Material material)
    {
        if (material != null) SetSkinnedMeshRendererMaterial(bodyRenderer, index, material);
    }

    /// <summary>Replaces one material slot of a renderer.</summary>
    public static void SetSkinnedMeshRendererMaterial(Renderer renderer, int materialIndex, Material material)
    {
        if (renderer == null) return;
        var slots = renderer.sharedMaterials;
        // An index outside the array changes nothing: on a body with three slots, the shoe index 3
        // is skipped.
        if (materialIndex < 0 || materialIndex >= slots.Length) return;
        slots[materialIndex] = material;
        // The array is assigned back as a whole, so the other slots keep their materials.
        renderer.sharedMaterials = slots;
    }

    void UseDiffuse()
    {
        var shader = ColorReference.Instance.Live()?.standardShader ?? Shader.Lit;
        foreach (var r in GetComponentsInChildren<Renderer>())
        {
            // Renderers of other kinds keep their shader and queue.
            if (r is not MeshRenderer && r is not SkinnedMeshRenderer) continue;
            foreach (var m in r.materials)
            {
                if (m == null) continue;
                m.shader = shader;
                m.renderQueue = 1000;
            }
        }
    }

    void ICharacterLook.SetLook(object look) => Set(look as CharacterCustomizationData);
}
