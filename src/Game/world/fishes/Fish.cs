/*
 * Runs a fish from free swimming through bite and reel-in to the caught state. Update moves the
 * head according to the flags: biting stops Swim, reelingIn pins the head under the bobber, and
 * caught ends both. FixedUpdate redraws the speeds at random and rolls for a bite, StartBite
 * tweens the head to the bobber, and ArriveAtBobber lets FishingManager accept or refuse. Species
 * data should be set before Start, since the first speeds are drawn there.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Tweening;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Fishes;

/// <summary>
/// A live fish. Its own position is the spawn anchor and stays put; the head swims in circles
/// around it, tries for the bobber, follows it while reeled in, and at the end shows the coloured
/// body on the catch card.
/// </summary>
public partial class Fish : Behaviour
{
    /// <summary>Identity of a voyage fish, filled by the voyage's fish spawner.</summary>
    public sealed class VoyageVerificationData
    {
        public string fishId;
        public int spawnPositionIndex;
        public int schoolIndex;
        public int voyageChunkSeed;
        public float size = 1f;

        /// <summary>
        /// Seed 42, fish Trout, spawn position 3 and school index 1 give "42_Trout_3_1". The
        /// invariant culture keeps the id the same under every device language.
        /// </summary>
        public string GetVoyageFishId() =>
            voyageChunkSeed.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_" + fishId + "_"
            + spawnPositionIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + "_"
            + schoolIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public const float HighlightDistance = 15f;
    /// <summary>
    /// Rolled on each physics step while the bobber is in reach, so a bite takes about 20 steps on
    /// average.
    /// </summary>
    const float BiteChance = 0.05f;
    const float RedrawChance = 0.01f;

    public Prefab bodyPartPrefab;
    public SkinnedMeshRenderer skinnedMeshRenderer;
    public MeshFilter meshFilter;
    public Transform head;
    public Transform blobBody;
    public Transform colorBody;
    public List<FishColorBodyPart> colorBodyParts = new();
    public Outline blobBodyHighlighter;
    public float displayScaleModifier = 1f;
    public bool showSwimmingAnimation = true;
    public Vector3 PositionAtBite;
    public float speed;
    public float turnSpeed;
    public FishData fishData;
    public float size = 1f;
    public Vector3 goalPos;
    public bool biting;
    public bool caught;
    public bool hooked;
    public bool reelingIn;
    public bool pseudoSwimming;
    /// <summary>
    /// The cooldown test needs more than the cooldown itself, so with the default of 1 a new fish
    /// can bite only after it has swum for a frame.
    /// </summary>
    public float timeSinceLastBite = 1f;
    public bool highlighted;
    public float phaseLength = 5f;
    public float phaseOffset;
    public float frequencyHeight = 0.01f;
    public VoyageVerificationData voyageVerificationData = new();
    /// <summary>Bone of each vertex of the coloured mesh (rigid skinning: weight 1).</summary>
    public int[] boneWeights;
    public Matrix4x4[] bindPoses;
    public Transform[] bones;

    protected override void Start()
    {
        if (skinnedMeshRenderer != null && skinnedMeshRenderer.sharedMesh != null)
        {
            // boneWeights holds indices into bones, and bindPoses follows the same order, so the
            // three have to change together.
            if (boneWeights != null) skinnedMeshRenderer.sharedMesh.boneIndices = boneWeights;
            if (bindPoses != null) skinnedMeshRenderer.sharedMesh.bindposes = bindPoses;
            if (bones != null) skinnedMeshRenderer.bones = bones;
        }
        goalPos = head.position;
        DrawSpeed();
        DrawTurnSpeed();
        float length = GetFishLength();
        // The wave spans twice the body but at least 5: length 2 gives 5, length 4 gives 8. The
        // sway factor grows likewise from 0.01 per unit, with a floor of 0.05 that holds up to
        // length 5.
        phaseLength = MathF.Max(5f, 2f * length);
        frequencyHeight = MathF.Max(frequencyHeight * length, 0.05f);
    }

    void DrawSpeed() => speed = EngineRandom.Range(fishData?.speedRange.X ?? 0.25f, fishData?.speedRange.Y ?? 0.5f);

    void DrawTurnSpeed()
    {
        turnSpeed = EngineRandom.Range(fishData?.turnSpeedRange.X ?? 0.05f, fishData?.turnSpeedRange.Y ?? 0.25f);
        if (GameContext.firstTimeExpedition) turnSpeed *= 3f;
    }

    protected override void Update()
    {
        if (!caught)
        {
            float dt = Time.deltaTime;
            if (!biting) Swim(dt);
            // Runs after Swim so that the bobber's position wins over any swimming step of the
            // same frame.
            if (reelingIn) FollowBobber();
            UpdateHighlight();
        }
        if (pseudoSwimming && showSwimmingAnimation) Wiggle(Time.deltaTime);
    }

    void Swim(float dt)
    {
        Vector3 p = head.position;
        Vector3 toGoal = goalPos - p;
        // The goal starts out as the head's own position, and a direction of zero length gives no
        // rotation to turn to.
        if (toGoal.Length() > 0.001f)
            head.rotation = Quat.Slerp(head.rotation, Quat.LookRotation(toGoal), turnSpeed * dt);
        // The head moves along its own forward, not straight at the goal. As it turns only a
        // little per frame, it overshoots and loops around the goal.
        p = head.position + head.forward * (speed * dt);
        p.Y = goalPos.Y;
        head.position = p;
        // Time counts only while swimming, so the cooldown stands still during a bite.
        timeSinceLastBite += dt;
    }

    void FollowBobber()
    {
        var bobber = FishingManager.Instance.Live()?.GetBobber();
        if (bobber == null) return;
        Vector3 p = bobber.position - Vector3.UnitY;
        // Taken before the head moves, this points from the bobber back to the old head position,
        // so the fish faces away from the pull. Dropping Y keeps it level.
        Vector3 away = head.position - p;
        away.Y = 0f;
        if (away.LengthSquared() > 1e-12f) head.rotation = Quat.LookRotation(away);
        head.position = p;
    }

    void UpdateHighlight()
    {
        var player = PlayerManager.GetPlayer();
        if (player == null || blobBodyHighlighter == null) return;
        Vector3 from = player.transform.position;
        Vector3 anchor = transform.position;
        // Only X and Z count, so the depth of the fish does not shorten the highlight range.
        float d = Vector2.Distance(new Vector2(from.X, from.Z), new Vector2(anchor.X, anchor.Z));
        if (d < HighlightDistance && !highlighted && fishData != null && CatchCompendium.HasCaughtFish(fishData.fishId))
            SetHighlighted(true);
        else if (d > HighlightDistance && highlighted)
            SetHighlighted(false);
    }

    void SetHighlighted(bool on)
    {
        highlighted = on;
        blobBodyHighlighter.alwaysOn = true;
        blobBodyHighlighter.enabled = on;
    }

    protected override void FixedUpdate()
    {
        if (EngineRandom.Value < RedrawChance) DrawSpeed();
        if (EngineRandom.Value < RedrawChance) DrawTurnSpeed();

        if (biting || timeSinceLastBite <= (fishData?.biteCooldown ?? 1f) || !FishingManager.IsAvailableForBite()) return;
        Vector3 bobber = FishingManager.GetBobberPosition();
        Vector3 at = head.position;
        // The target takes the head's own height, which makes the distance horizontal and keeps
        // the tween at swimming depth.
        var target = new Vector3(bobber.X, at.Y, bobber.Z);
        float d = Vector3.Distance(at, target);
        if (d < (fishData?.biteDistance ?? 4f) && EngineRandom.Value < BiteChance) StartBite(target, d);
    }

    void StartBite(Vector3 target, float distance)
    {
        timeSinceLastBite = 0f;
        // Set before the tween starts, this keeps Swim from moving the head against it and
        // FixedUpdate from starting a second bite.
        biting = true;
        hooked = true;
        Vector3 look = target - head.position;
        if (look.LengthSquared() > 1e-12f) head.rotation = Quat.LookRotation(look);
        // The duration grows with the distance, so a bite from 4 units away takes 2 and one from 1
        // unit takes 0.5.
        head.TweenPosition(target, distance * 0.5f).OnComplete(ArriveAtBobber);
    }

    internal void ArriveAtBobber()
    {
        // The fish may be gone by the time the tween completes.
        if (!IsAlive) return;
        if (FishingManager.Bite(this)) return;
        // A refused bite sends the fish back to swimming. StartBite has zeroed the timer, so a
        // full cooldown must pass before the next try.
        hooked = false;
        biting = false;
    }

    void Wiggle(float dt)
    {
        phaseOffset -= 3f * dt;
        // One phaseLength is a full sine period, since k is 2π / phaseLength, so the wrap causes
        // no jump in the motion.
        if (phaseOffset < 0f) phaseOffset += phaseLength;
        float k = MathF.PI / (phaseLength / 2f);
        foreach (var part in colorBodyParts)
        {
            if (part == null) continue;
            var t = part.transform;
            Vector3 lp = t.localPosition;
            // Multiplying by Z keeps a segment at 0 still and swings the far ones widest: at Z 2
            // and a factor of 0.05 the sway reaches 0.1.
            lp.X = MathF.Sin((lp.Z + phaseOffset) * k) * frequencyHeight * lp.Z;
            t.localPosition = lp;
        }
    }
}
