/*
 * Runs one throw as a chain of states held in casting, readyForBite and reeling. Cast starts a
 * delayed coroutine that makes the bobber and its arc; from then on Update watches the bobber each
 * frame and decides when it has met the water and when it has been reeled in close enough. The
 * arc, the sink and the reel share one tween id, and each stage kills the one before it so that
 * they don't pull the bobber at the same time. DestroyGear clears bobber and line before a new
 * throw, after a reel and on destruction.
 */
using System.Collections;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Home.Hooks;
using IsleAngler.Game.World;
using IsleAngler.Game.World.Avatar;
using IsleAngler.Game.World.Hooks;

namespace IsleAngler.Game.Home.Assistants;

/// <summary>
/// An assistant's cast and reel: the bobber is thrown from the rod tip in an arc, sinks with a ripple
/// where it meets the water, waits for the bite, and is reeled back in a straight line.
/// </summary>
public class IdleFishingPersonAnimation : Behaviour, IIdleFishingAnimation
{
    public const float CastDelay = 0.83f;
    public const float WaterReach = 0.33f;
    public const float SinkDepth = 0.33f;
    public const float SinkSeconds = 1.5f;
    public const float RippleMagnitude = 1.5f;
    public const float ReelSecondsPerUnit = 0.125f;
    public const float ReelDoneDistance = 2f;

    public CharacterAnimationController characterAnimationController;
    public Transform castSource;
    public int islandLayerMask = WorldLayers.IslandMask;
    public int waterLayerMask = Layers.Bit(WorldLayers.Water);
    public int envDetailLayerMask = WorldLayers.EnvironmentDetailMask;
    public Prefab bobberPrefab;
    public Prefab linePrefab;
    public GameObject bobber;
    public LineRenderer line;
    public bool casting;
    public bool reeling;
    public bool readyForBite;
    /// <summary>
    /// Follows the distance from rod tip to bobber in steps: in a cast it only grows, in a reel it
    /// only shrinks. In a cast from 0, a distance of 0.5 changes nothing, 0.7 is stored, and the
    /// next change needs more than 1.37.
    /// </summary>
    public float fishingLineOut;

    float _apexY;
    bool _descending;

    public bool IsReeling => reeling;
    public bool IsReadyForBite => readyForBite;

    public Vector3 GetCastSourcePosition() => castSource != null ? castSource.position : transform.position + Vector3.UnitY;

    /// <summary>Throws toward a point; the throw's direction is from the character to it.</summary>
    public void Cast(Vector3 target)
    {
        // Stays set through the delay and the flight until ValidCast clears it, so a second call
        // in that time is ignored.
        if (casting) return;
        casting = true;
        fishingLineOut = 0f;
        characterAnimationController.Live()?.SetCasting(true);
        // The direction is fixed here, but the starting point is read only when the delay has
        // passed.
        StartCoroutine(CastImpl(target - transform.position, CastDelay));
    }

    IEnumerator CastImpl(Vector3 direction, float delay)
    {
        yield return new WaitForSeconds(delay);
        DestroyGear();
        Vector3 start = GetCastSourcePosition();
        // The floor of 0.5 is above WaterReach, so a low rod tip doesn't start the bobber at the
        // surface.
        start.Y = MathF.Max(start.Y, 0.5f);
        bobber = bobberPrefab != null ? Instantiate(bobberPrefab) : new GameObject("Bobber");
        var b = bobber.transform;
        b.position = start;
        float length = direction.Length();
        // A fifth of a second per unit of length: a throw of 10 lasts 2 seconds, rising for 1 to 5
        // above the start and falling for 1 to height 0.
        float d = length / 5f;
        _apexY = start.Y + length * 0.5f;
        _descending = false;
        var arc = Tween.Sequence();
        arc.Append(b.TweenPositionY(_apexY, d / 2f).SetEase(Ease.OutSine));
        // Set at the top of the arc, so that the height test in Update can't end the throw while
        // the bobber still rises.
        arc.AppendCallback(() => _descending = true);
        arc.Append(b.TweenPositionY(0f, d / 2f).SetEase(Ease.InSine));
        // Inserted at time 0, so the sideways movement runs alongside the rise and fall instead of
        // after them.
        arc.Insert(0f, b.TweenPositionX(start.X + direction.X, d).SetEase(Ease.OutQuad));
        arc.Insert(0f, b.TweenPositionZ(start.Z + direction.Z, d).SetEase(Ease.OutQuad));
        arc.SetId(BobberTweenId);
        if (linePrefab != null) line = Instantiate(linePrefab).GetComponent<LineRenderer>();
    }

    string BobberTweenId => gameObject.InstanceId + "bobber";

    protected override void Update()
    {
        if (bobber == null) return;
        Vector3 tip = GetCastSourcePosition();
        Vector3 at = bobber.transform.position;
        if (line != null)
        {
            line.positionCount = 2;
            line.SetPosition(0, tip);
            line.SetPosition(1, at);
        }
        float distance = Vector3.Distance(tip, at);
        if (casting)
        {
            if (distance > fishingLineOut + 0.67f) fishingLineOut = distance;
            // the home sea has no collider of its own: its surface at height 0 counts as water too
            if (Physics.CheckSphere(at, WaterReach, waterLayerMask) || (_descending && at.Y <= WaterReach)) ValidCast();
        }
        if (reeling)
        {
            if (distance < fishingLineOut - 1f) fishingLineOut = distance;
            // Measured on the ground plane from the character, not from the rod tip, so the rod's
            // height doesn't count.
            var flat = new Vector2(at.X - transform.position.X, at.Z - transform.position.Z);
            if (flat.Length() <= ReelDoneDistance) ReelComplete();
        }
    }

    void ValidCast()
    {
        casting = false;
        readyForBite = false;
        var b = bobber.transform;
        // The arc has to stop first, or it would keep moving the bobber while it sinks.
        Tweens.Kill(BobberTweenId);
        b.TweenPositionY(b.position.Y - SinkDepth, SinkSeconds).SetEase(Ease.OutElastic).SetId(BobberTweenId).OnComplete(FinishCast);
        Ripples.SpawnRipple(RippleMagnitude, b.position - new Vector3(0f, SinkDepth, 0f));
    }

    void FinishCast() => readyForBite = true;

    public void Reel()
    {
        // Without a bobber, as during the delay of a first cast, the call does nothing and reeling
        // stays false.
        if (bobber == null) return;
        reeling = true;
        readyForBite = false;
        var b = bobber.transform;
        var home = new Vector3(transform.position.X, 0f, transform.position.Z);
        Tweens.Kill(BobberTweenId);
        // Time grows with distance, so the speed is constant: 8 units take 1 second.
        b.TweenPosition(home, Vector3.Distance(b.position, home) * ReelSecondsPerUnit).SetEase(Ease.Linear).SetId(BobberTweenId);
        characterAnimationController.Live()?.SetReeling(true);
    }

    void ReelComplete()
    {
        reeling = false;
        DestroyGear();
        characterAnimationController.Live()?.SetCasting(false);
        characterAnimationController.Live()?.SetReeling(false);
    }

    void DestroyGear()
    {
        // Tweens go before the objects they move; clearing the fields afterwards makes Update
        // return early and a repeated call find nothing to destroy.
        Tweens.Kill(BobberTweenId);
        if (bobber != null) Destroy(bobber);
        if (line != null) Destroy(line.gameObject);
        bobber = null;
        line = null;
    }

    protected override void OnDestroy() => DestroyGear();
}
