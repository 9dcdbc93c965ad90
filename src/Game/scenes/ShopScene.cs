using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Shop.Store;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// The shop's room: the keeper behind the counter, the three chests on their stands with price tags
/// floating over them, and the door back to the island. The player walks in; the shop panel, the
/// chest stage under the overlay camera and the other screens come with every walking scene.
/// </summary>
public static class ShopScene
{
    public const string Name = GameContextSwitcher.SCENE_SHOP;
    public const int BuildIndex = 3;

    const float HalfWidth = 8f;
    const float HalfDepth = 7f;
    static readonly Vector3 Entrance = new(0f, 0.5f, -4f);

    // (chest, stand position): two at the sides, the epic one up on the shelf behind the keeper
    static readonly (ChestType type, string label, int style, Vector3 at)[] Displays =
    {
        (ChestType.Common, "普通宝箱", 1, new Vector3(-5f, 0.9f, 2.5f)),
        (ChestType.Rare, "稀有宝箱", 2, new Vector3(5f, 0.9f, 2.5f)),
        (ChestType.Epic, "史诗宝箱", 3, new Vector3(0f, 1.9f, 6.2f)),
    };

    public static void Build()
    {
        SceneKit.AddGameplayBasics();
        WorldLayers.Register();
        var sky = Room();
        var rig = WorldRig.Build(Entrance, 0f, new Vector3(0f, -40f, -60f), 0f, null, null, sky);
        rig.player.worldSize = HalfWidth - 0.6f;
        // no water here: the boat waits at home
        rig.boat.gameObject.SetActive(false);
        CharacterScreens.Add();
        CharacterKit.Place<ShopKeeper>(CharacterRoster.ShopKeeper, new Vector3(0f, 0f, 4.4f), 180f, GameSprites.Pearl);
        var hud = EngineObject.FindObjectOfType<HUD>(true);
        foreach (var (type, label, style, at) in Displays)
        {
            var crate = Stand(style, at);
            if (hud != null) PriceTag(hud, type, label, crate);
        }
        Door();
        TutorialScreen.Add(home: false);
    }

    /// <summary>Light, the warm backdrop, the floor the player walks on, the walls and the counter.</summary>
    static Material Room()
    {
        var horizon = new Color(0.78f, 0.58f, 0.40f, 1f);
        RenderSettings.ambientLight = new Color(0.62f, 0.52f, 0.44f, 1f);
        RenderSettings.fog = false;
        var sun = new GameObject("Sun");
        sun.transform.rotation = Quat.Euler(55f, -30f, 0f);
        var light = sun.AddComponent<Light>();
        light.color = new Color(1f, 0.9f, 0.74f, 1f);
        light.intensity = 0.85f;
        var sky = SkyAndSea.Sky(new Color(0.30f, 0.19f, 0.13f, 1f), horizon);

        var floor = new MeshBuilder();
        floor.Box(new Vector3(0f, -0.5f, 0f), new Vector3(HalfWidth * 2f, 1f, HalfDepth * 2f), Palette.WoodDark, Palette.WoodLight);
        var ground = ArtKit.MeshObject("Floor", null, floor.ToMesh("Floor"), ArtKit.Lit);
        ground.layer = WorldLayers.Island;
        var (v, i) = floor.ToCollision();
        ground.AddComponent<MeshCollider>().SetMesh(v, i);

        var walls = new MeshBuilder();
        walls.Box(new Vector3(0f, 2f, HalfDepth + 0.25f), new Vector3(HalfWidth * 2f + 1f, 4f, 0.5f), Palette.Wall);
        walls.Box(new Vector3(-HalfWidth - 0.25f, 1f, 0f), new Vector3(0.5f, 2f, HalfDepth * 2f), Palette.Wall, Palette.Wood);
        walls.Box(new Vector3(HalfWidth + 0.25f, 1f, 0f), new Vector3(0.5f, 2f, HalfDepth * 2f), Palette.Wall, Palette.Wood);
        // the counter, and the shelf behind it
        walls.Box(new Vector3(0f, 0.55f, 3.6f), new Vector3(5f, 1.1f, 0.9f), Palette.Wood, Palette.WoodLight);
        walls.Box(new Vector3(0f, 0.9f, 6.4f), new Vector3(3f, 1.8f, 1f), Palette.WoodDark, Palette.WoodLight);
        // the sand outside, so the view past the open front is the beach
        walls.Box(new Vector3(0f, -0.6f, -10f), new Vector3(90f, 1f, 90f), Palette.WetSand, Palette.Sand);
        ArtKit.MeshObject("Walls", null, walls.ToMesh("Walls"), ArtKit.Lit);
        Solid("BackWall", new Vector3(0f, 2f, HalfDepth + 0.25f), new Vector3(HalfWidth * 2f + 1f, 4f, 0.5f));
        Solid("LeftWall", new Vector3(-HalfWidth - 0.25f, 1f, 0f), new Vector3(0.5f, 2f, HalfDepth * 2f));
        Solid("RightWall", new Vector3(HalfWidth + 0.25f, 1f, 0f), new Vector3(0.5f, 2f, HalfDepth * 2f));
        Solid("Counter", new Vector3(0f, 0.55f, 3.6f), new Vector3(5f, 1.1f, 0.9f));
        return sky.sharedMaterial;
    }

    static void Solid(string name, Vector3 centre, Vector3 size)
    {
        var go = new GameObject(name);
        go.transform.position = centre;
        go.AddComponent<BoxCollider>().size = size;
    }

    /// <summary>A pedestal with a chest of the crate style on it; answers the chest.</summary>
    static Transform Stand(int style, Vector3 top)
    {
        var pedestal = new MeshBuilder();
        pedestal.Cylinder(new Vector3(top.X, 0f, top.Z), 0.8f, 0.7f, top.Y, 8, Palette.WoodDark, Palette.WoodLight);
        ArtKit.MeshObject("Stand", null, pedestal.ToMesh("Stand"), ArtKit.Lit);
        Solid("StandBody", new Vector3(top.X, top.Y * 0.5f, top.Z), new Vector3(1.5f, top.Y, 1.5f));
        var holder = ArtKit.Empty("Display", null, top);
        holder.transform.rotation = Quat.Euler(0f, 180f, 0f);
        var (crate, _) = ChestModels.Crate(style, holder.transform);
        crate.transform.localScale = new Vector3(0.8f);
        return holder.transform;
    }

    /// <summary>A tag over a chest with its name and price; tapping it opens the shop's chest page.</summary>
    static void PriceTag(HUD hud, ChestType type, string label, Transform chest)
    {
        var worldButtons = hud.transform.Find("WorldButtons").Live() ?? hud.transform;
        string price = RemoteConfig.defaultConfigValuesSet ? LootboxPurchaser.PriceOf(type) + GemButton.PearlSprite : "";
        var tag = InterfaceBuild.RaisedButton(worldButtons, "PriceTag" + type, new Placement { Anchor = Anchors.Center, Size = new(210f, 104f) },
            label + "\n" + price, ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 32f);
        tag.button.gameObject.AddComponent<ShopPriceTag>().target = chest;
        var switcher = tag.button.gameObject.AddComponent<ShopSubPanelSwitcher>();
        switcher.subPanel = SubPanel.Default;
        tag.button.onClick.AddListener(() =>
        {
            switcher.SetShopPanel();
            switcher.SetSubPanel();
        });
    }

    /// <summary>The doorway at the front: walking out of it goes home, to the shop's door.</summary>
    static void Door()
    {
        var mat = new MeshBuilder();
        mat.Box(new Vector3(0f, 0.02f, -HalfDepth + 0.6f), new Vector3(2.4f, 0.04f, 1.2f), Palette.Red);
        ArtKit.MeshObject("Doormat", null, mat.ToMesh("Doormat"), ArtKit.Lit);
        var doorway = new GameObject("ShopExit");
        doorway.transform.position = new Vector3(0f, 1f, -HalfDepth + 0.2f);
        var volume = doorway.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2.4f, 2f, 0.6f);
        var exit = doorway.AddComponent<GameContextSwitchTrigger>();
        (exit.contextType, exit.homeSpawn) = (ContextType.Home, HomeSpawn.Shop);
    }
}
