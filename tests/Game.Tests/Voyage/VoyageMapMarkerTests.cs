/*
 * Checks which finds end up as marks on the voyage map. Each test builds a headless screens world
 * with a reward manager and a map panel, then opens a chest or bottle by passing a boat collider
 * straight to its trigger handler. It then reads the panel's marker list and the copy kept in
 * Prefs. GameContext is static and shared between tests, so a test that changes the context has to
 * put it back.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Tests.Screens;
using IsleAngler.Game.Voyage.Map;
using IsleAngler.Game.Voyage.Pickups;
using IsleAngler.Game.Voyage.Reputation;
using IsleAngler.Game.Voyage.Streaming;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Tests.Voyage;

/// <summary>Today's finds on the voyage map: what the chests and bottles mark, where, and which day's marks stay.</summary>
public class VoyageMapMarkerTests
{
    static ScreensWorld World(Action beforeBuild = null)
    {
        // beforeBuild is the place to write Prefs that the panel should find on loading, because
        // the panel is only created in afterBuild.
        var world = new ScreensWorld(beforeBuild: beforeBuild, afterBuild: () =>
        {
            new GameObject("Rep").AddComponent<VoyageRewardManager>();
            new GameObject("Map").AddComponent<VoyageMapPanel>();
        });
        world.Switcher.SetPanel(PanelIds.Default, UIPanel.TransitionType.Immediate);
        world.Step();
        return world;
    }

    static Collider Boat() => new GameObject("Boat") { layer = WorldLayers.Boat }.AddComponent<SphereCollider>();

    [Fact]
    public void AChestAndABottleOpenedOnTheVoyageAreMarkedWhereTheyLieInTheKeptWorld()
    {
        // contextType is static and outlives the world, so it is saved here and restored in the
        // finally block even when an assertion throws.
        var context = GameContext.contextType;
        try
        {
            using var world = World();
            GameContext.contextType = ContextType.Voyage;
            // the drawn world is shifted 100 back in x: a chest drawn at x 10 lies at 110
            var origin = new GameObject("VoyageWorld").AddComponent<VoyageOffset>();
            origin.currentOffset = new Vector3(-100f, 0f, 0f);
            var chest = new GameObject("Chest").AddComponent<TreasureChest>();
            chest.transform.position = new Vector3(10f, 0f, 5f);
            var bottle = new GameObject("Bottle").AddComponent<Bottle>();
            bottle.transform.position = new Vector3(-3f, 0f, 40f);
            world.Step();
            chest.OnTriggerEnter(Boat());
            bottle.OnTriggerEnter(Boat());

            var markers = VoyageMapPanel.Instance.mapMarkerList.markers;
            // The list keeps the order of opening, chest first, and the position check below
            // relies on the same order.
            Assert.Equal(new[] { VoyageMapMarkerType.Chest, VoyageMapMarkerType.Bottle }, markers.Select(m => m.markerType));
            // A mark is the drawn position minus the current offset, with height dropped: the
            // bottle drawn at x -3, z 40 gives -3 + 100 = 97 and 40.
            Assert.Equal(new[] { new Vector2(110f, 5f), new Vector2(97f, 40f) }, markers.Select(m => m.position));
            Assert.All(markers, m => Assert.Equal(("", GameContext.dailySeed), (m.id, m.dailySeed)));
            // Nothing in the test asks for a save, so opening the finds must itself have written
            // both marks to Prefs.
            Assert.True(RecordJson.TryFromJson(Prefs.GetString(SaveKeys.VoyageMapMarkers), out VoyageMapMarkerList saved, "test"));
            Assert.Equal(2, saved.markers.Count);
        }
        finally { GameContext.contextType = context; }
    }

    [Fact]
    public void OnlyTodaysMarkersAreLoaded()
    {
        var stored = new VoyageMapMarkerList();
        // Another day's mark goes in first, so a loader that merely kept the first entry would
        // fail.
        stored.markers.Add(new VoyageMapMarker { markerType = VoyageMapMarkerType.Bottle, position = new Vector2(1f, 2f), dailySeed = GameContext.dailySeed + 1 });
        stored.markers.Add(new VoyageMapMarker { markerType = VoyageMapMarkerType.Chest, position = new Vector2(3f, 4f), dailySeed = GameContext.dailySeed });
        using var world = World(() => Prefs.SetString(SaveKeys.VoyageMapMarkers, RecordJson.ToJson(stored)));
        // Single throws unless exactly one mark is left, so this line also proves that the other
        // day's mark was dropped.
        var kept = VoyageMapPanel.Instance.mapMarkerList.markers.Single();
        Assert.Equal((VoyageMapMarkerType.Chest, new Vector2(3f, 4f)), (kept.markerType, kept.position));
    }

    [Fact]
    public void AFindOffTheVoyageMarksNothing()
    {
        // The context is not switched to Voyage here, and that is the only condition meant to hold
        // the mark back: the chest itself still opens.
        using var world = World();
        var chest = new GameObject("Chest").AddComponent<TreasureChest>();
        world.Step();
        chest.OnTriggerEnter(Boat());
        Assert.True(chest.opened);
        Assert.Empty(VoyageMapPanel.Instance.mapMarkerList.markers);
        // Not even an empty list may be written when nothing was marked.
        Assert.False(Prefs.HasKey(SaveKeys.VoyageMapMarkers));
    }
}
