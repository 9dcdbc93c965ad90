/*
 * Talking wraps the two public strings in a dialog whose only answer is a goodbye; both start
 * empty, so each character needs its own values set before the player talks to it.
 */
using IsleAngler.Game.Foundation;
using static IsleAngler.Game.Guidance.Dialog.NPCDialog;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>A character with one line of its own and a goodbye.</summary>
public class Flavor : NPC
{
    public string dialog = "";
    public string response = "";

    public override void BeginInteraction()
    {
        base.BeginInteraction();
        TriggerNextDialog(false);
    }

    public void TriggerNextDialog(bool immediate) =>
        Say(new NPCDialog(dialog, new Response(response, ResponseAction.Goodbye, ButtonColors.ButtonType.Secondary)), immediate);
}
