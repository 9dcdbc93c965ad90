using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.World;
using static IsleAngler.Game.Tests.EndToEnd.Steering;
using static IsleAngler.Game.Tests.World.WorldTestKit;

namespace IsleAngler.Game.Tests.EndToEnd;

/// <summary>
/// A player's fishing: picking the nearest shadow, sailing up to it, throwing the line at it with a
/// pull back from the boat, reeling in on the bite and keeping the catch.
/// </summary>
public static class Angling
{
    static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
    static Vector2 OnScreen(Vector3 world) { var p = Camera.main.WorldToScreenPoint(world); return new Vector2(p.X, p.Y); }

    /// <summary>The fish shadow nearest the boat.</summary>
    public static Fish NearestFish() => FishingManager.Instance.spawnedFish
        .OrderBy(f => Vector2.Distance(Flat(f.transform.position), Flat(TheBoat.transform.position))).First();

    /// <summary>The throw goes opposite the drag: press on the boat, pull back away from the fish, and let go.</summary>
    public static void CastAtNearestFish(Thumb thumb)
    {
        var fish = NearestFish();
        Vector3 source = TheBoat.transform.position;
        Vector3 fishAtWater = new(fish.transform.position.X, source.Y, fish.transform.position.Z);
        Vector3 pull = source + (source - fishAtWater);
        thumb.Press(OnScreen(source));
        for (int i = 1; i <= 40; i++) thumb.SlideTo(OnScreen(Vector3.Lerp(source, pull, MathF.Min(1f, i / 20f))) - OnScreen(source));
        thumb.Lift();
    }

    static string Panel => UIPanelSwitcher.Instance.GetCurrentPanelID();
    static RectTransform PanelElement(string name) => Thumb.Find(UIPanelSwitcher.Instance.transform, name);

    /// <summary>
    /// Fishes from the boat until the basket holds this many more fish, doing what the screen asks:
    /// up to the nearest shadow and the cast button, a throw, the reel on the bite, keep. A throw
    /// that draws no bite is reeled in empty and thrown again, as a player would.
    /// </summary>
    public static void KeepFish(GameHarness game, Thumb thumb, int count)
    {
        int want = InventoryManager.GetInventoryItems().Count + count;
        float until = Engine.Core.Time.unscaledTime + 90f * count;
        while (InventoryManager.GetInventoryItems().Count < want)
        {
            Assert.True(Engine.Core.Time.unscaledTime < until, $"{InventoryManager.GetInventoryItems().Count} of {want} fish kept; screen {Panel}");
            switch (Panel)
            {
                case UIPanelSwitcher.DefaultPanelID:
                    var fish = NearestFish().transform;
                    Vector2 ShortOfIt() => Flat(fish.position) + Vector2.Normalize(Flat(TheBoat.transform.position) - Flat(fish.position)) * 8f;
                    if (Vector2.Distance(Flat(TheBoat.transform.position), Flat(fish.position)) > 10f) SailTo(game, thumb, 1.5f, ShortOfIt);
                    game.StepUntil(() => PanelElement("CastButton").gameObject.activeInHierarchy, 3f);
                    thumb.Tap(PanelElement("CastButton"));
                    game.StepSeconds(0.5f);
                    break;
                case CastingPanel.PanelID:
                    CastAtNearestFish(thumb);
                    game.StepSeconds(0.5f);
                    break;
                case FishingManager.FishingPanelID:
                    float give = Engine.Core.Time.unscaledTime + 30f;
                    game.StepUntil(() => Panel != FishingManager.FishingPanelID || Engine.Core.Time.unscaledTime > give
                        || (FishingManager.Instance.bobber != null && FishingManager.Instance.bobber.transform.position.Y < -0.5f), 31f);
                    if (Panel == FishingManager.FishingPanelID) thumb.Tap(PanelElement("ReelButton"));
                    game.StepUntil(() => Panel != FishingManager.FishingPanelID, 15f);
                    break;
                case CaughtFishPanel.PanelID:
                    game.StepSeconds(0.5f);
                    thumb.Tap(PanelElement("KeepButton"));
                    game.StepSeconds(1.5f);
                    break;
                default:
                    game.StepSeconds(0.2f);
                    break;
            }
        }
    }
}
