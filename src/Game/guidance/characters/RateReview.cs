/*
 * Talking always says the same line with two answers, whatever the game state. Accepting is
 * carried out by NPCDialogResponse, which returns to the default panel and then opens the store
 * link; declining ends the interaction like any other goodbye.
 */
using IsleAngler.Game.Foundation;
using static IsleAngler.Game.Guidance.Dialog.NPCDialog;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>The developers' stand-in, asking for a look at the store page.</summary>
public class RateReview : NPC
{
    public const string Text = "嗨喽~我们是游戏的开发者~希望你能喜欢我们的游戏，如果你有时间，可以去看看我们更多的游戏。";
    public const string Accept = "当然! <color=#450AB9>(Open app store)</color>";
    public const string Decline = "下次再看。";

    public override void BeginInteraction()
    {
        base.BeginInteraction();
        TriggerNextDialog(false);
    }

    public void TriggerNextDialog(bool immediate) => Say(new NPCDialog(Text,
        new Response(Accept, ResponseAction.OpenRateReview, ButtonColors.ButtonType.Primary),
        new Response(Decline, ResponseAction.Goodbye, ButtonColors.ButtonType.Secondary)), immediate);
}
