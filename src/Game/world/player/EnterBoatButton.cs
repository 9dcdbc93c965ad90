/*
 * Offers boarding while the player is near the boat and neither aboard nor in transition, and
 * withdraws the offer otherwise. Each Update measures the distance and flips the availability kept
 * by the base class.
 */
using System.Numerics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World;

/// <summary>The board button floating over the boat, offered when the player stands near it at sea.</summary>
public class EnterBoatButton : TargetWorldPosition
{
    public const float ShowDistance = 5f;

    public override Vector3 GetTargetPosition() => BoatManager.GetBoatPosition();

    protected override void Update()
    {
        base.Update();
        var player = PlayerManager.GetPlayer();
        if (player == null || BoatManager.GetBoat() == null) return;
        float d = Vector3.Distance(BoatManager.GetBoatPosition(), PlayerManager.GetPlayerPosition());
        bool busy = player.inBoat || player.inBoatTransition;
        // Only the opposite state is tested, so SetAvailable runs on a change. At 4.9 units the
        // button shows, at exactly 5 it hides.
        if (!IsAvailable())
        {
            var context = GameContext.CurrentContext;
            if (d < ShowDistance && !busy && (context == ContextType.Fishing || context == ContextType.Voyage))
                SetAvailable(true);
        }
        else if (busy || d >= ShowDistance)
        {
            SetAvailable(false);
        }
    }
}
