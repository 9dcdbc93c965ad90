using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering.Components;
using IsleAngler.Game.Art;
using IsleAngler.Game.Shop.Chests;
using IsleAngler.Game.World;
using IsleAngler.Game.World.Cameras;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the chest stage: the crates and beams hang in front of the overlay camera, low on
/// the screen under the card, so the overlay draws them above the interface.
/// </summary>
public static class ChestStage
{
    /// <summary>Where the crate stands in the overlay camera's space: centred, low on the screen.</summary>
    static readonly Vector3 StagePosition = new(0f, -4.75f, 9f);
    const float CrateScale = 1.35f;
    const float CrateYaw = -14f;

    public static LootboxAnimation Build(CameraOverlay overlay)
    {
        var camera = overlay != null ? overlay.overlayCamera : null;
        var root = ArtKit.Empty("ChestStage", camera != null ? camera.transform : null, StagePosition);
        root.transform.localRotation = Quat.Euler(0f, CrateYaw, 0f);
        root.transform.localScale = new Vector3(CrateScale);

        var crateParent = ArtKit.Empty("Crates", root.transform, Vector3.Zero);
        var beamParent = ArtKit.Empty("Beams", root.transform, Vector3.Zero);
        // the beams face the camera, whatever the crate's turn
        beamParent.transform.localRotation = Quat.Euler(0f, -CrateYaw, 0f);

        var stage = root.AddComponent<LootboxAnimation>();
        stage.lootboxCrateParent = crateParent.transform;
        stage.lootbeamParent = beamParent;
        if (camera != null) stage.cameras.Add(camera);
        for (int style = 0; style < ChestModels.StyleCount; style++)
            stage.lootboxCrateStyles.Add(Crate(style, crateParent.transform));
        for (int rarity = 0; rarity <= 4; rarity++)
            stage.lootBeamStyles.Add(ChestModels.LootBeam(RarityColors.Get(rarity), beamParent.transform, "Beam" + rarity));
        UtilFunctions.SetLayerRecursively(root, WorldLayers.UIOverlay);
        return stage;
    }

    static LootboxCrate Crate(int style, Transform parent)
    {
        var (model, hinge) = ChestModels.Crate(style, parent);
        var crate = model.AddComponent<LootboxCrate>();
        var lid = hinge.gameObject.AddComponent<LootboxLid>();
        lid.closedPosition = Vector3.Zero;
        lid.openPosition = new Vector3(ChestModels.LidOpenAngle, 0f, 0f);
        crate.lootboxLids.Add(lid);
        return crate;
    }
}
