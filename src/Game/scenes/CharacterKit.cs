using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of a talking character: the shared character model dressed in its look, a solid body,
/// and the trigger volume in which the talk button shows.
/// </summary>
public static class CharacterKit
{
    /// <summary>How near the player comes before the talk button shows.</summary>
    public const float TalkRadius = 2.4f;

    /// <summary>A character standing with its feet at a point, facing a compass direction.</summary>
    public static T Place<T>(NPCInfo info, Vector3 feet, float yaw, Sprite icon = null) where T : NPC, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.transform.SetPositionAndRotation(feet + new Vector3(0f, 0.5f, 0f), Quat.Euler(0f, yaw, 0f));
        var look = Dressable(AvatarModel.Build(go.transform));

        var body = ArtKit.Empty("Body", go.transform, new Vector3(0f, AvatarModel.Lift, 0f));
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 1f + 2f * AvatarModel.Lift;

        var zone = go.AddComponent<SphereCollider>();
        zone.isTrigger = true;
        zone.radius = TalkRadius;

        var npc = go.AddComponent<T>();
        npc.npcInfo = info;
        npc.characterCustomizaton = look;
        npc.icon = icon ?? TalkIcons.Talk;
        return npc;
    }

    /// <summary>
    /// Puts the look component on a freshly built character model, with the model's hats, hair
    /// styles and body; it wears the default look until something dresses it.
    /// </summary>
    public static CharacterCustomization Dressable(AvatarModel.Parts parts)
    {
        var look = parts.model.transform.parent.gameObject.AddComponent<CharacterCustomization>();
        look.bodyRenderer = parts.bodyRenderer;
        foreach (var (id, model) in parts.hats)
        {
            var hat = model.AddComponent<CharacterCustomizationHat>();
            hat.id = id;
            hat.hideAllHair = HatModels.HidesAllHair(id);
            hat.useAltHairForHairIds.AddRange(HatModels.TallHairIds);
        }
        look.hats.AddRange(parts.hats.Select(h => h.model.GetComponent<CharacterCustomizationHat>()));
        foreach (var (id, main, alt) in parts.hairs)
        {
            // the component lives on an object that stays active; the look shows and hides the meshes
            var hair = ArtKit.Empty("Hair " + id + " (style)", main.transform.parent, Vector3.Zero).AddComponent<CharacterCustomizationHair>();
            hair.id = id;
            hair.skinnedMeshRenderer = main;
            hair.hairAlt = alt;
            look.hairs.Add(hair);
        }
        look.Set(new CharacterCustomization.CharacterCustomizationData());
        return look;
    }

    /// <summary>A small character with its own line.</summary>
    public static T PlaceFlavor<T>(CharacterRoster.FlavorLine line, Vector3 feet, float yaw) where T : Flavor, new()
    {
        var npc = Place<T>(line.info, feet, yaw);
        npc.dialog = line.dialog;
        npc.response = line.response;
        return npc;
    }
}
