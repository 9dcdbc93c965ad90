using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the fishing loop in an expedition scene: the generated island, the loop with its
/// layer masks, gear and catch stage, the island's fish generator, the aiming arc and the panels.
/// Runs after the world rig is built.
/// </summary>
public static class FishingScene
{
    /// <summary>The catch stage: this far in front of the main camera, raised to the card's fish window.</summary>
    public const float StageDistance = 3.2f;
    /// <summary>Tilt of the stage about the fish's long axis, so the card shows a little of the fish's back.</summary>
    public const float StageTilt = 28f;
    /// <summary>Half the side of the expedition fish generator's search square.</summary>
    public const int FishSearchHalfSize = 60;

    public static FishingManager BuildExpedition(FishingMapType map, WorldRig rig)
    {
        ExpeditionIsland.Build((int)map);
        CoinChestScreen.Add();
        var manager = BuildLoop(rig);
        var generator = new GameObject(nameof(FishGenerator)).AddComponent<FishGenerator>();
        generator.fishDataList = FishCatalogue.Island((int)map);
        // the generated island is land for some 40 units around its centre: the search reaches the deep water around it
        generator.halfSize = FishSearchHalfSize;
        return manager;
    }

    public static FishingManager BuildLoop(WorldRig rig)
    {
        var manager = new GameObject(nameof(FishingManager)).AddComponent<FishingManager>();
        manager.bobberPrefab = FishingGear.BobberPrefab();
        manager.linePrefab = FishingGear.LinePrefab();
        manager.islandLayerMask = Layers.Bit(WorldLayers.Island);
        manager.waterLayerMask = Layers.Bit(WorldLayers.Water);
        manager.envDetailLayerMask = WorldLayers.EnvironmentDetailMask;
        manager.caughtFishParent = CatchStage(rig);

        var switcher = EngineObject.FindObjectOfType<UIPanelSwitcher>(true);
        if (switcher != null) FishingPanels.Build((RectTransform)switcher.transform, manager);
        var casting = EngineObject.FindObjectOfType<CastingPanel>(true);
        if (casting != null)
        {
            casting.castParabola = FishingGear.Arc("CastParabola");
            casting.castParabola.gameObject.SetActive(false);
            casting.castTargetGraphic = FishingGear.TargetRing("CastTarget");
            casting.castTargetGraphic.SetActive(false);
        }
        return manager;
    }

    /// <summary>The stage under the main camera where a caught fish is shown, lying across the screen.</summary>
    static Transform CatchStage(WorldRig rig)
    {
        var camera = rig?.camera != null && rig.camera.cameraTransforms.Count > 0 ? rig.camera.cameraTransforms[0] : null;
        var stage = new GameObject("CaughtFishParent");
        if (camera == null) return stage.transform;
        stage.transform.SetParent(camera, false);
        // the visible half-height at the stage is distance × tan(35°) for the 70° field of view
        float rise = (FishingPanels.FishWindowScreenY - 0.5f) * 2f * StageDistance * MathF.Tan(35f * Quat.Deg2Rad);
        stage.transform.localPosition = new Vector3(0f, rise, StageDistance);
        stage.transform.localRotation = Quat.Euler(0f, -90f, 0f) * Quat.AngleAxis(StageTilt, Vector3.UnitZ);
        return stage.transform;
    }
}
