using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.Home.Pets;

/// <summary>
/// A pet in the world: its figure for its catalogue entry and what it is doing. Following, it trots
/// to a point beside the player; in the boat it sits on its seat; frozen (a shop display) it stands still.
/// </summary>
public class Pet : Behaviour
{
    public enum PetMode { FollowPlayer = 0, RandomMove = 1, InBoat = 2, Island = 3, Freeze = 4 }

    /// <summary>How far beside the player a follower keeps.</summary>
    public const float SideDistance = 1.5f;
    public const float FollowSpeed = 4.5f;

    public PetData petData;
    public PetMode petMode;
    public GameObject model;
    public PetButton petButton;

    float _hop;

    public void SetPetData(PetData data)
    {
        petData = data;
        if (model != null) Destroy(model);
        model = PetModels.Build(data?.petId, transform);
        model.layer = gameObject.layer;
    }

    public void SetMode(PetMode mode) => petMode = mode;

    public int GetLevel() => petData != null ? PetManager.GetPetUpgradeData(petData.petId)?.level ?? 0 : 0;

    /// <summary>How near the player comes before the pet's button shows.</summary>
    public const float ButtonRange = 2.5f;

    protected override void OnDestroy()
    {
        if (petButton != null) Destroy(petButton.gameObject);
    }

    protected override void Update()
    {
        var player = PlayerManager.GetPlayer();
        if (petButton != null && petMode != PetMode.Freeze)
            petButton.SetPlayerInRange(player != null && !player.inBoat
                && Vector3.Distance(player.transform.position, transform.position) < ButtonRange);
        if (petMode != PetMode.FollowPlayer) return;
        if (player == null || player.inBoat) return;
        var feet = player.transform.position - new Vector3(0f, 0.5f, 0f);
        var target = feet + SideDistance * player.transform.right;
        var to = target - transform.position;
        var flat = new Vector3(to.X, 0f, to.Z);
        float distance = flat.Length();
        float dt = Time.deltaTime;
        if (distance > 8f)
        {
            // left far behind (a teleport, a scene start): catch up at once
            transform.position = target;
            return;
        }
        var position = transform.position;
        if (distance > 0.15f)
        {
            float step = MathF.Min(distance, FollowSpeed * MathF.Min(1f, distance) * dt);
            position += flat / distance * step;
            var look = Quat.LookRotation(flat / distance, Vector3.UnitY);
            transform.rotation = Quaternion.Slerp(transform.rotation, look, MathF.Min(1f, dt * 10f));
            _hop += dt * 14f;
        }
        else _hop = 0f;
        position.Y = Mathx.Lerp(position.Y, feet.Y, MathF.Min(1f, dt * 10f));
        transform.position = position;
        if (model != null) model.transform.localPosition = new Vector3(0f, MathF.Abs(MathF.Sin(_hop)) * 0.08f, 0f);
    }
}
