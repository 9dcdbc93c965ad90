/*
 * Turns the player's entry into a trigger volume into completion of one of the three walking steps
 * of the tutorial, chosen by the index set on the component; an index outside 0 to 2 completes
 * nothing.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.Guidance.Tutorial;

/// <summary>A waypoint's volume: the player walking in completes that waypoint's step.</summary>
public class TutorialWaypointTrigger : Behaviour, ITriggerEnterHandler
{
    public int waypointIndex;

    public void OnTriggerEnter(Collider other)
    {
        if (other == null || other.gameObject.name != OpenUIPanelTrigger.PlayerObjectName) return;
        switch (waypointIndex)
        {
            case 0: TutorialManager.CompleteTutorialStep(TutorialStep.Waypoint1); break;
            case 1: TutorialManager.CompleteTutorialStep(TutorialStep.Waypoint2); break;
            case 2: TutorialManager.CompleteTutorialStep(TutorialStep.Waypoint3); break;
        }
    }
}
