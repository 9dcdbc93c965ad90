using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data of the home island: ground with beach, grass and paths, the dock with the boat, the
/// shop doorway, the shipyard corner that opens the boat screen, scenery, sea, sky and sun.
/// </summary>
public static class HomeIsland
{
    public const float DockDeckHeight = 0.6f;
    public const float DockWidth = 1.8f;
    public const float DockLength = 9f;

    public static WorldRig Build()
    {
        WorldLayers.Register();
        SkyAndSea.Lighting();
        var sky = SkyAndSea.Sky();
        var ground = Ground();
        // the sea under the island is left out: the ground hides it, and it would cost its pixels
        SkyAndSea.Sea(SeaMesh.AroundLand(320f, GroundMin, GroundMax, 2f, ground, HomeIslandShape.WaterLevel),
            HomeIslandShape.WaterLevel, SkyAndSea.FogColour);

        float shoreX = HomeIslandShape.DockShoreX();
        var dockStart = new Vector3(shoreX - 3f, 0f, HomeIslandShape.DockLine.Y);
        var scenery = Scenery(dockStart);
        StaticBatching.Combine(scenery);
        Dock(dockStart);
        ShopDoor();
        ShipyardVolume();
        NoticeBoardBeside(new Vector2(-2.6f, 0.8f));
        HomeConstructions.Build(dockStart);

        var spawnDefault = SpawnPoint("SpawnDefault", HomeIslandShape.Spawn, 0f);
        var spawnShop = SpawnPoint("SpawnShop", HomeIslandShape.ShopDoor + new Vector2(0f, -2.2f), 180f);

        var boatAt = new Vector3(dockStart.X + DockLength - 1.8f, BoatPhysics.WaterLine, dockStart.Z - DockWidth * 0.5f - 1.05f);
        Vector3 playerAt = spawnDefault.position + Vector3.UnitY * 0.5f;
        var rig = WorldRig.Build(playerAt, 0f, boatAt, 90f, spawnDefault, spawnShop, sky.sharedMaterial);
        rig.player.worldSize = WalkLimit(dockStart);
        return rig;
    }

    /// <summary>
    /// Half-size of the square the player walks in: the island's farthest dry ground or the end of the
    /// dock, whichever reaches further, and a step beyond, so walking never leads out to sea.
    /// </summary>
    public static float WalkLimit(Vector3 dockStart)
    {
        float reach = dockStart.X + DockLength;
        for (float x = GroundMin.X; x <= GroundMax.X; x += 0.5f)
            for (float z = GroundMin.Y; z <= GroundMax.Y; z += 0.5f)
                if (HomeIslandShape.Height(x, z) > HomeIslandShape.WaterLevel) reach = MathF.Max(reach, MathF.Max(MathF.Abs(x), MathF.Abs(z)));
        return reach + 1f;
    }

    static readonly Vector2 GroundMin = new(-34f, -28f), GroundMax = new(34f, 42f);

    static Mesh Ground()
    {
        var mesh = TerrainMesh.Build(HomeIslandShape.Height, HomeIslandShape.GroundColour,
            GroundMin, GroundMax, 1.25f, -3.2f, out var cv, out var ci, -2.5f);
        var go = ArtKit.MeshObject("Island", null, mesh);
        go.layer = WorldLayers.Island;
        go.AddComponent<MeshCollider>().SetMesh(cv, ci);
        return mesh;
    }

    static Vector3 OnGround(float x, float z) => new(x, HomeIslandShape.Height(x, z), z);

    static Transform SpawnPoint(string name, Vector2 at, float yaw)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(OnGround(at.X, at.Y), Quat.Euler(0f, yaw, 0f));
        return go.transform;
    }

    static GameObject Scenery(Vector3 dockStart)
    {
        var root = new GameObject("Scenery");
        var b = new MeshBuilder();
        var shopFoot = OnGround(HomeIslandShape.ShopDoor.X, HomeIslandShape.ShopDoor.Y + 2.2f);
        Props.ShopHut(b, shopFoot);
        Props.Shipyard(b, OnGround(HomeIslandShape.Shipyard.X, HomeIslandShape.Shipyard.Y) + new Vector3(0f, 0.02f, 0f));

        // palms around the plateau and along the beach, kept off the paths and buildings
        var rnd = new Random(7);
        int placed = 0;
        for (int tries = 0; tries < 400 && placed < 22; tries++)
        {
            float x = -20f + (float)rnd.NextDouble() * 38f;
            float z = -14f + (float)rnd.NextDouble() * 40f;
            float h = HomeIslandShape.Height(x, z);
            if (h < 0.35f || HomeIslandShape.PathMask(x, z) > 0f || !Clear(x, z) || InCameraLine(x, z)) continue;
            Props.Palm(b, new Vector3(x, h - 0.05f, z), 3.2f + (float)rnd.NextDouble() * 1.6f, 0.6f + (float)rnd.NextDouble() * 0.8f, (float)rnd.NextDouble() * 360f);
            placed++;
        }
        for (int i = 0; i < 26; i++)
        {
            float x = -20f + (float)rnd.NextDouble() * 38f;
            float z = -14f + (float)rnd.NextDouble() * 40f;
            float h = HomeIslandShape.Height(x, z);
            if (h < 0.6f || HomeIslandShape.PathMask(x, z) > 0f || !Clear(x, z)) continue;
            Props.Bush(b, new Vector3(x, h - 0.05f, z), 0.6f + (float)rnd.NextDouble() * 0.5f, i % 3 == 0 ? Palette.LeafDark : Palette.Leaf);
        }
        Color[] petals = { Palette.Hex("#FF7BA9"), Palette.Hex("#FFFFFF"), Palette.Hex("#FFB347"), Palette.Hex("#B48CF2") };
        for (int i = 0; i < 60; i++)
        {
            float x = -16f + (float)rnd.NextDouble() * 30f;
            float z = -10f + (float)rnd.NextDouble() * 30f;
            float h = HomeIslandShape.Height(x, z);
            if (h < 0.8f || HomeIslandShape.PathMask(x, z) > 0.2f || !Clear(x, z)) continue;
            Props.Flower(b, new Vector3(x, h - 0.02f, z), petals[i % petals.Length]);
        }
        for (int i = 0; i < 14; i++)
        {
            float a = (float)rnd.NextDouble() * MathF.PI * 2f;
            float r = 19f + (float)rnd.NextDouble() * 6f;
            float x = MathF.Cos(a) * r, z = 3f + MathF.Sin(a) * r;
            if (MathF.Abs(z - dockStart.Z) < 4f && x > 5f) continue;
            float h = HomeIslandShape.Height(x, z);
            if (h > 0.4f || h < -1.6f) continue;
            Props.Rock(b, new Vector3(x, h - 0.1f, z), new Vector3(1.2f, 0.9f, 1f) * (0.8f + (float)rnd.NextDouble()), (float)rnd.NextDouble() * 360f);
        }
        Props.Dock(b, dockStart + new Vector3(0f, 0f, 0f), DockLength, DockWidth, DockDeckHeight);
        ArtKit.MeshObject("SceneryMesh", root.transform, b.ToMesh("Home scenery"));
        return root;
    }

    /// <summary>Tall trees stay off the south of the plateau, where they would stand between the camera and the player.</summary>
    static bool InCameraLine(float x, float z) => z < 7f && x > -13f && x < 14f;

    /// <summary>Scenery keeps clear of the shop, the shipyard, the spawn point and the dock.</summary>
    static bool Clear(float x, float z)
    {
        var p = new Vector2(x, z);
        if (Vector2.Distance(p, HomeIslandShape.ShopDoor + new Vector2(0f, 2.2f)) < 4.5f) return false;
        if (Vector2.Distance(p, HomeIslandShape.Shipyard) < 3f) return false;
        if (Vector2.Distance(p, HomeIslandShape.Spawn) < 2.5f) return false;
        if (MathF.Abs(z - HomeIslandShape.DockLine.Y) < 2.5f && x > 8f) return false;
        return HomeConstructions.Clear(x, z);
    }

    static void Dock(Vector3 start)
    {
        // a solid pier: the player walks on its top and the boat moors against its side
        var go = new GameObject("DockCollider") { layer = WorldLayers.Island };
        go.transform.position = new Vector3(start.X + DockLength * 0.5f, (DockDeckHeight - 1.4f) * 0.5f, start.Z);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(DockLength, DockDeckHeight + 1.4f, DockWidth);
    }

    /// <summary>The notice board with its floating button, on the way from the spawn point to the shop.</summary>
    static void NoticeBoardBeside(Vector2 at)
    {
        var board = SceneBackdrop.Model("NoticeBoard", BackdropModels.NoticeBoard(), ArtKit.Lit);
        board.transform.SetPositionAndRotation(OnGround(at.X, at.Y) - new Vector3(0f, 0.05f, 0f), Quat.Euler(0f, 12f, 0f));
        board.AddComponent<NoticeBoard>();
    }

    static void ShopDoor()
    {
        var door = HomeIslandShape.ShopDoor;
        var foot = OnGround(door.X, door.Y + 2.2f);
        var walls = new GameObject("ShopWalls");
        walls.transform.position = foot + new Vector3(0f, 1.4f, 0f);
        walls.AddComponent<BoxCollider>().size = new Vector3(4.4f, 2.8f, 3.8f);

        var doorway = new GameObject("ShopDoorway");
        doorway.transform.position = foot + new Vector3(0f, 1f, -2.25f);
        var volume = doorway.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(1.3f, 2f, 0.7f);
        doorway.AddComponent<GameContextSwitchTrigger>().contextType = ContextType.Shop;
    }

    static void ShipyardVolume()
    {
        var at = HomeIslandShape.Shipyard;
        var go = new GameObject("ShipyardVolume");
        go.transform.position = OnGround(at.X, at.Y) + new Vector3(0f, 0.8f, 0f);
        var volume = go.AddComponent<BoxCollider>();
        volume.isTrigger = true;
        volume.size = new Vector3(2.8f, 1.6f, 2.8f);
        go.AddComponent<OpenUIPanelTrigger>().panelID = BoatUpgradePanel.PanelID;
    }
}
