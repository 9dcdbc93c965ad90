using System.Numerics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Avatar;

/// <summary>
/// The board button floating over the boat, offered when the player stands within 5 units of it,
/// at sea and at the home dock.
/// </summary>
public class EnterBoatButton : TargetWorldPosition
{
    public const float ShowDistance = 5f;

    public override Vector3 GetTargetPosition() => BoatManager.GetBoatPosition();

    /// <summary>The scenes where the player may board: the fishing scenes, the voyage and the home island.</summary>
    public static bool OffersBoarding(ContextType context) =>
        context == ContextType.Fishing || context == ContextType.Voyage || context == ContextType.Home;

    protected override void Update()
    {
        base.Update();
        var player = PlayerManager.GetPlayer();
        if (player == null || BoatManager.GetBoat() == null) return;
        float d = Vector3.Distance(BoatManager.GetBoatPosition(), PlayerManager.GetPlayerPosition());
        bool busy = player.inBoat || player.inBoatTransition;
        if (!IsAvailable())
        {
            if (d < ShowDistance && !busy && OffersBoarding(GameContext.CurrentContext)) SetAvailable(true);
        }
        else if (busy || d >= ShowDistance)
        {
            SetAvailable(false);
        }
    }
}
