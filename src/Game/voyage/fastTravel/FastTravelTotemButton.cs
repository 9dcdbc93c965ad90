using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Voyage.Hooks;

namespace IsleAngler.Game.Voyage.FastTravel;

/// <summary>The unlock button of a locked totem, shown while the player is within reach of it.</summary>
public class FastTravelTotemButton : TargetWorldPositionHotSwap
{
    public float playerRange = 8f;
    public List<GameObject> icons = new();
    public FastTravelTotem fastTravelTotem;

    static readonly Vector3 Parked = new(0f, 10000f, 0f);

    /// <summary>Links the totem and shows the icon its seed picks (as its look, never the last of two or more).</summary>
    public void SetFastTravelTotem(FastTravelTotem totem)
    {
        fastTravelTotem = totem;
        if (totem == null) return;
        EngineRandom.InitState(totem.GetSeed());
        _ = EngineRandom.Range(0, 10);
        int shown = EngineRandom.Range(0, icons.Count - 1);
        for (int i = 0; i < icons.Count; i++) icons[i].Live()?.SetActive(i == shown);
    }

    public override Vector3 GetTargetPosition() => fastTravelTotem.Live()?.transform.position ?? Parked;

    protected override void Update()
    {
        if (fastTravelTotem.Live() == null)
        {
            Destroy(gameObject);
            return;
        }
        SetAvailable(IsPlayerInRange());
        base.Update();
    }

    public override bool IsPlayerInRange() =>
        fastTravelTotem.Live() != null && Vector3.Distance(PlayerManager.GetPlayerPosition(), fastTravelTotem.transform.position) < playerRange;

    public override void PlayerEnteredRange() { }

    /// <summary>Bound to the button: the voyage's rules offer the unlock (nothing happens until they exist).</summary>
    public void TriggerInteraction()
    {
        var totem = fastTravelTotem.Live();
        if (totem != null) VoyageRules.OfferTotemUnlock(totem);
    }
}
