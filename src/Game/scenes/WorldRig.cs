/*
 * Assembles what a walking and sailing scene needs around an interface that already exists. Build
 * is the entry point: it registers the layers, looks up the screens, creates boat, player and
 * camera, links them to the joysticks, and then adds the boarding buttons, boat screen and
 * managers. That order matters, because the joysticks take the finished player, boat and camera,
 * and the managers take the finished player and boat. The returned rig keeps the five main
 * components for the calling scene to wire further.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Home.Looks;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of every walking and sailing scene: the player, the boat with one model per catalogue
/// boat, the camera rig with its overlay camera, the two joysticks, the boarding buttons, the boat
/// screen and the managers that give the rest of the game access to them.
/// </summary>
public sealed class WorldRig
{
    /// <summary>The walking speed limit of the shipped scenes (the code default of 0.2 is only a default).</summary>
    public const float WalkingMaxSpeed = 4.5f;

    public Player player;
    public Boat boat;
    public CameraController camera;
    public WalkingController walking;
    public DrivingController driving;

    /// <summary>
    /// Yaws are in degrees about the vertical axis. The spawn points and the skybox are optional
    /// and are passed on as they come, null included.
    /// </summary>
    public static WorldRig Build(Vector3 playerPosition, float playerYaw, Vector3 boatPosition, float boatYaw,
        Transform spawnDefault = null, Transform spawnShop = null, Material skybox = null)
    {
        // Comes first because the builders below put their objects on these layers and read the
        // masks.
        WorldLayers.Register();
        var rig = new WorldRig();
        var (canvas, hud, panels) = Screens();

        rig.boat = BuildBoat(boatPosition, boatYaw);
        rig.player = BuildPlayer(playerPosition, playerYaw, spawnDefault, spawnShop);
        rig.camera = BuildCameraRig(playerPosition, skybox);

        rig.walking = Joysticks.Walking(canvas, rig.player, rig.camera.transform);
        rig.driving = Joysticks.Driving(canvas, rig.boat);
        // The link runs both ways: the joystick was built with the player, and the player now gets
        // the joystick. The boat is treated the same way on the next line.
        rig.player.walkingController = rig.walking;
        rig.boat.drivingController = rig.driving;

        BoardingButtons(hud);
        if (panels != null) BoatScreen.Build(panels);

        // Each manager sits on an object of its own and holds a reference to the player or boat,
        // which still belongs to the scene and is not its child.
        new GameObject(nameof(PlayerManager)).AddComponent<PlayerManager>().player = rig.player;
        new GameObject(nameof(BoatManager)).AddComponent<BoatManager>().boat = rig.boat;
        // the boat records come with the gameplay basics and find this boat when they wake
        ChestScreens.Build(panels, EngineObject.FindObjectOfType<CameraOverlay>(true), EngineObject.FindObjectOfType<BoatUpgradeManager>(true));
        return rig;
    }

    /// <summary>The scene's canvas, HUD and panel holder (the scene kit builds the gameplay interface first).</summary>
    static (RectTransform canvas, HUD hud, RectTransform panels) Screens()
    {
        var switcher = EngineObject.FindObjectOfType<UIPanelSwitcher>(true);
        // The canvas is taken as the parent of the panel holder, so the two are null together; the
        // HUD is looked up on its own and may be present without them.
        var panels = switcher != null ? (RectTransform)switcher.transform : null;
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        return (panels != null ? (RectTransform)panels.parent : null, hud, panels);
    }

    static Boat BuildBoat(Vector3 position, float yaw)
    {
        var go = new GameObject("Boat") { layer = WorldLayers.Boat };
        go.transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        var body = go.AddComponent<Rigidbody>();
        body.mass = 100f;
        // With gravity off the body does not sink by itself, so its height on the water has to
        // come from elsewhere. The damping values let drift and spin die away once nothing pushes.
        body.useGravity = false;
        body.linearDamping = 0.55f;
        body.angularDamping = 1.6f;
        var hull = go.AddComponent<BoxCollider>();
        hull.center = new Vector3(0f, -0.05f, 0f);
        // The collider grows with the model scale, so the hull and the drawn boat stay in
        // proportion; the small centre offset above is not scaled.
        hull.size = new Vector3(1.3f, 0.5f, 3.0f) * BoatModels.ModelScale;
        hull.friction = 0f;

        var boat = go.AddComponent<Boat>();
        boat.rigidbody = body;
        // Friction is a property of the collider here, so the list of physic materials holds the
        // collider itself.
        boat.boatPhysicMaterial.Add(hull);
        boat.unlockedMaterial = ArtKit.Lit;
        boat.lockedMaterial = ArtKit.Locked;
        // the blobs carry no renderer of their own: one batch draws the whole wake
        FoamBatch.Create();
        boat.foamPrefab = new Prefab("Foam", () =>
        {
            var foam = new GameObject("Foam");
            foam.AddComponent<Foam>();
            return foam;
        });
        // Builds a model for each catalogue boat up front, in catalogue order, and leaves them
        // hidden, so changing boats is a matter of switching objects on and off.
        foreach (var data in BoatCatalogue.Create().boatDatas)
        {
            var model = BoatModels.Build(data.boatId, go.transform);
            // The model's parts are objects of their own and do not take the parent's layer, so it
            // is set down the whole tree.
            UtilFunctions.SetLayerRecursively(model.gameObject, WorldLayers.Boat);
            model.gameObject.SetActive(false);
            boat.boatComponents.Add(model);
        }
        return boat;
    }

    static Player BuildPlayer(Vector3 position, float yaw, Transform spawnDefault, Transform spawnShop)
    {
        var go = new GameObject("Player") { layer = WorldLayers.Player };
        go.transform.SetPositionAndRotation(position, Quat.Euler(0f, yaw, 0f));
        var body = go.AddComponent<Rigidbody>();
        body.mass = 1f;
        body.linearDamping = 0.5f;
        // the character stays upright: too heavy to tip over
        body.inertiaTensor = new Vector3(1e6f);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        // Lift raises centre and half-height alike, so the lower end stays 0.5 below the player's
        // origin. With a Lift of 0.1 the height is 1.2 and the capsule spans -0.5 to 0.7.
        capsule.height = 1f + 2f * AvatarModel.Lift;
        capsule.center = new Vector3(0f, AvatarModel.Lift, 0f);
        capsule.friction = 2f;

        var parts = AvatarModel.Build(go.transform);
        var look = CharacterKit.Dressable(parts);
        // built with the scene basics; its creation step has not run yet
        var looks = EngineObject.FindObjectOfType<CharacterCustomizationManager>(true);
        if (looks != null) looks.playerCustomization = look;
        var anim = go.AddComponent<CharacterAnimationController>();
        // Read back from the player's root, so the avatar has to be built on that root before this
        // line.
        anim.animator = go.GetComponent<Engine.Animation.Animator>();

        var player = go.AddComponent<Player>();
        player.rigidbody = body;
        player.colliders.Add(capsule);
        // The same capsule goes into both lists: one for the colliders, one for the friction.
        player.playerPhysicMaterial.Add(capsule);
        player.fishingRod = parts.fishingRod;
        player.castSource = parts.castSource;
        player.legs.Add(parts.legLeft);
        player.legs.Add(parts.legRight);
        player.groundLayerMask = WorldLayers.IslandMask;
        player.characterAnimationController = anim;
        player.spawnPositionDefault = spawnDefault;
        player.spawnPositionShop = spawnShop;
        return player;
    }

    static CameraController BuildCameraRig(Vector3 at, Material skybox)
    {
        // Three nested objects split the camera's motion: the pivot carries the position, the
        // telescope the tilt, and the camera the distance. Tilted by 45 degrees and 20 back, the
        // camera starts about 14.1 above and 14.1 behind the pivot.
        var pivot = new GameObject("CameraRig");
        pivot.transform.position = at;
        var telescope = ArtKit.Empty("Telescope", pivot.transform, Vector3.Zero);
        telescope.transform.localRotation = Quat.Euler(45f, 0f, 0f);
        var cameraGo = ArtKit.Empty("Main Camera", telescope.transform, new Vector3(0f, 0f, -20f));
        cameraGo.tag = Camera.MainCameraTag;
        var main = cameraGo.AddComponent<Camera>();
        main.fieldOfView = 70f;
        main.nearClipPlane = 0.3f;
        main.farClipPlane = 600f;
        // The main camera leaves out exactly the layers that the overlay camera draws, so nothing
        // appears twice.
        main.cullingMask = ~RenderLayers.UIOverlayMask;
        main.backgroundColor = SkyAndSea.SkyHorizon;

        var overlayGo = ArtKit.Empty("Overlay Camera", cameraGo.transform, Vector3.Zero);
        var overlay = overlayGo.AddComponent<Camera>();
        overlay.fieldOfView = 70f;
        overlay.nearClipPlane = 0.1f;
        overlay.farClipPlane = 200f;
        overlay.cullingMask = RenderLayers.UIOverlayMask;
        overlay.depth = 10f;
        // Clearing depth alone keeps the main camera's picture and lets overlay objects draw over
        // it however near the world is. This relies on the higher depth value, which makes the
        // overlay camera render later.
        overlay.clearFlags = CameraClearFlags.Depth;
        var overlayManager = new GameObject(nameof(CameraOverlay)).AddComponent<CameraOverlay>();
        overlayManager.overlayCamera = overlay;

        var controller = pivot.AddComponent<CameraController>();
        controller.cameraTelescope = telescope.transform;
        controller.cameraTransforms.Add(cameraGo.transform);
        controller.skybox = skybox;
        // the boat screen frames the whole boat from a little above the water
        controller.cameraSettingsBoatUpgrade = new CameraController.CameraSettings(20f, -11.5f, -0.35f);
        // the customisation screen frames the figure above its tabs, and the head with room for a hat
        controller.cameraSettingsCharacterCustomization = new CameraController.CameraSettings(15f, -2.5f, -0.15f);
        controller.cameraSettingsCharacterCustomizationHead = new CameraController.CameraSettings(15f, -3f, 0.6f);
        return controller;
    }

    static void BoardingButtons(HUD hud)
    {
        if (hud == null) return;
        // Prefers the holder for buttons that float over the world and falls back to the HUD
        // itself when that child is missing.
        var worldButtons = hud.transform.Find("WorldButtons").Live() ?? hud.transform;
        var enter = InterfaceBuild.RaisedButton(worldButtons, "EnterBoatButton", new Placement { Anchor = Anchors.Center, Size = new(230f, 110f) },
            "上船", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 54f);
        enter.button.gameObject.AddComponent<CanvasGroup>();
        var enterButton = enter.button.gameObject.AddComponent<EnterBoatButton>();
        // above the masthead
        enterButton.yOffset = 3.6f;
        // The click goes to the HUD, not to the button's own component, which is stored on the HUD
        // for it to manage.
        enter.button.onClick.AddListener(hud.TriggerEnterBoat);
        hud.enterBoatButton = enterButton;

        // Unlike the boarding button, this one has a fixed place, measured from the lower right
        // corner of the HUD.
        var exit = InterfaceBuild.RaisedButton(hud.transform, "ExitBoatButton", new Placement { Anchor = Anchors.BottomRight, Position = new(-60f, 560f), Size = new(300f, 130f) },
            "下船", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 60f);
        exit.button.gameObject.AddComponent<CanvasGroup>();
        var exitButton = exit.button.gameObject.AddComponent<ExitBoatButton>();
        exit.button.onClick.AddListener(hud.TriggerExitBoat);
        hud.exitBoatButton = exitButton;
    }
}
