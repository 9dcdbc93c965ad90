using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Fishing;

/// <summary>
/// The fishing loop of a scene: aim, cast, bite, reel, catch card, keep or release. Owns the bobber
/// and the line, keeps the registry of fish in the water, and holds the layer masks that spawners
/// and controllers share.
/// </summary>
public partial class FishingManager : Singleton<FishingManager>
{
    public const string FishingPanelID = PanelIds.Fishing;
    public const string CastTweenId = "cast";
    public const string BobberTweenId = "bobber";
    public const string ReelTweenId = "reel";
    public const float BobberRadius = 0.33f;
    public const float CastDelay = 0.83f;
    public const float ReelCompleteDistance = 3f;
    public const float ReturnToCastingRange = 20f;

    public Prefab bobberPrefab;
    public Prefab linePrefab;
    public int islandLayerMask;
    public int waterLayerMask;
    public int envDetailLayerMask;
    public Transform caughtFishParent;
    public GameObject bobber;
    public LineRenderer line;
    public bool casting;
    public bool reeling;
    public bool readyForBite;
    public Fish hookedFish;
    public Vector3 castPosition;
    public float fishingLineOut;
    public List<Fish> spawnedFish = new();
    public int dailySeed;

    protected override void Start()
    {
        PelorinSupportService.GetDailySeed(seed => dailySeed = seed, () => Log.Warning("daily seed unavailable; the catch card shows no verification line"));
    }

    // ---- registry and queries ----

    public static void RegisterFish(Fish fish) => Instance.Live()?.spawnedFish.Add(fish);

    public static void DeregisterFish(Fish fish) => Instance.Live()?.spawnedFish.Remove(fish);

    public static Vector3 GetBobberPosition()
    {
        var m = Instance;
        return m != null && m.bobber != null ? m.bobber.transform.position : Vector3.Zero;
    }

    /// <summary>The bobber has settled and nothing holds it: no fish hooked, no cast or reel under way.</summary>
    public static bool IsAvailableForBite()
    {
        var m = Instance;
        return m != null && m.readyForBite && m.hookedFish == null && !m.casting && !m.reeling && m.bobber != null;
    }

    public static Fish GetHookedFish() => Instance != null && Instance.hookedFish != null ? Instance.hookedFish : null;

    public static int GetDailySeed() => Instance != null ? Instance.dailySeed : 0;

    /// <summary>
    /// The nearest registered fish by its anchor on the water plane; the first one is taken whatever
    /// its distance. The distance is 1000 when there is none.
    /// </summary>
    public static Fish GetNearestFish(Vector3 origin, out float distance)
    {
        distance = 1000f;
        Fish best = null;
        var m = Instance;
        if (m == null) return null;
        foreach (var fish in m.spawnedFish)
        {
            if (fish == null) continue;
            Vector3 a = fish.transform.position;
            float d = Vector3.Distance(origin, new Vector3(a.X, 0f, a.Z));
            if (d < distance || best == null)
            {
                distance = d;
                best = fish;
            }
        }
        return best;
    }

    public Transform GetBobber() => bobber != null ? bobber.transform : null;

    public bool IsCasting() => casting;

    /// <summary>The boat's position when the player is aboard, else the player's, on the water plane.</summary>
    public Vector3 GetCastSourcePosition()
    {
        Vector3 p = SourcePosition();
        p.Y = 0f;
        return p;
    }

    public Vector3 GetClaimFishLocation()
    {
        Vector3 forward = Camera.main != null ? Camera.main.transform.forward : Vector3.UnitZ;
        return SourcePosition() + forward * 0.9f;
    }

    /// <summary>Halfway between the water surface and the floor below a point, or 0 where there is no water over ground.</summary>
    public float GetFishSpawnPlane(Vector3 origin)
    {
        if (!Physics.Raycast(origin, -Vector3.UnitY, out var water, float.PositiveInfinity, waterLayerMask, QueryTriggerInteraction.Ignore)) return 0f;
        if (!Physics.Raycast(water.point, -Vector3.UnitY, out var floor, 100f, islandLayerMask, QueryTriggerInteraction.Ignore)) return 0f;
        if (water.point.Y <= floor.point.Y) return 0f;
        return (water.point.Y + floor.point.Y) * 0.5f;
    }

    // ---- the player ----

    internal static Player ThePlayer => PlayerManager.GetPlayer();

    static bool PlayerInBoat => ThePlayer != null && ThePlayer.inBoat;

    static Vector3 SourcePosition()
    {
        var boat = BoatManager.GetBoat();
        if (PlayerInBoat && boat != null) return boat.transform.position;
        return ThePlayer != null ? ThePlayer.transform.position : Vector3.Zero;
    }

    /// <summary>The rod tip the bobber leaves from.</summary>
    internal static Vector3 RodTip()
    {
        var player = ThePlayer;
        if (player == null) return Vector3.Zero;
        return player.castSource != null ? player.castSource.transform.position : player.transform.position + Vector3.UnitY;
    }

    static Vector3 PlayerPosition => ThePlayer != null ? ThePlayer.transform.position : Vector3.Zero;

    static void SetPlayerAnimations(bool? castingAnim, bool? reelingAnim)
    {
        var anim = ThePlayer.Live()?.characterAnimationController;
        if (anim == null) return;
        if (castingAnim.HasValue) anim.SetCasting(castingAnim.Value);
        if (reelingAnim.HasValue) anim.SetReeling(reelingAnim.Value);
    }

    static void SetPanel(string panelID, UIPanel.TransitionType transition) => UIPanelSwitcher.Instance.Live()?.SetPanel(panelID, transition);

    static void HeavyHaptic()
    {
        if (FishingSettings.GetHapticFeedback()) Haptics.HeavyImpact();
    }

    // ---- per frame ----

    protected override void Update()
    {
        // the bobber exists only from the end of the rod swing; until then nothing is checked
        if (line != null && bobber != null)
        {
            line.positionCount = 2;
            line.SetPosition(0, RodTip());
            line.SetPosition(1, bobber.transform.position);
        }

        if (reeling && bobber != null)
        {
            Vector3 p = PlayerPosition;
            Vector3 b = bobber.transform.position;
            if (Vector3.Distance(new Vector3(p.X, 0f, p.Z), b) < ReelCompleteDistance
                || Physics.CheckSphere(b, BobberRadius, islandLayerMask, QueryTriggerInteraction.Ignore))
                ReelComplete();
        }

        if (casting && bobber != null)
        {
            Vector3 b = bobber.transform.position;
            if (Physics.CheckSphere(b, BobberRadius, islandLayerMask, QueryTriggerInteraction.Ignore)) InvalidCast();
            else if (Physics.CheckSphere(b, BobberRadius, waterLayerMask, QueryTriggerInteraction.Ignore)) ValidCast();
        }

        if (bobber != null) LineTicks();
    }

    void LineTicks()
    {
        float d = Vector3.Distance(PlayerPosition, bobber.transform.position);
        if (casting && d > fishingLineOut + 0.67f) Tick(d);
        else if (reeling && d < fishingLineOut - 1f) Tick(d);
    }

    void Tick(float distance)
    {
        if (FishingSettings.GetHapticFeedback()) Haptics.Selection();
        SoundEffects.PlaySound(SoundEffects.Sound.REEL_TICK);
        fishingLineOut = distance;
    }
}
