using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Voyage.Map;
using IsleAngler.Game.Voyage.Streaming;

namespace IsleAngler.Game.Scenes;

/// <summary>The voyage world, streamed in chunks around the player from the daily seed.</summary>
public static class VoyageScene
{
    public const string Name = GameContextSwitcher.SCENE_VOYAGE;
    public const int BuildIndex = 4;

    public static void Build()
    {
        SceneKit.AddGameplayBasics();
        BuildBackdrop();
        VoyageFeatures.AddButtons();
        // the record of today's finds; the map screen that draws them is not part of the scene yet
        SceneKit.AddOwn<VoyageMapPanel>(nameof(VoyageMapPanel));
        TutorialScreen.Add(home: false);
    }

    static void BuildBackdrop()
    {
        // sky, sun and sea stay put; everything that has a place in the voyage world hangs under its floating origin
        var rig = OpenSea.BuildVoyage(new Color(0.16f, 0.42f, 0.85f, 1f), new Color(0.72f, 0.86f, 0.95f, 1f));
        var world = new GameObject("VoyageWorld");
        world.AddComponent<VoyageOffset>();
        VoyageWorld.Generator(world.transform, rig.player.transform);
        foreach (var t in new[] { rig.boat.transform, rig.player.transform, rig.camera.transform, GameObject.Find("Sandbar").Live()?.transform })
            t.Live()?.SetParent(world.transform, true);
        VoyageCharacters.Build(world.transform);
        // the chunks register their fish with the loop as they fill in; the bobber lands on the water layer
        FishingScene.BuildLoop(rig);
        OpenSea.WaterSurface();
    }
}
