/*
 * Talking reads the current context and the value of the fish no quest wants, and BuildDialog
 * turns those two inputs into one of three dialogs for Say. The sale itself happens in
 * NPCDialogResponse when the player accepts.
 */
using IsleAngler.Game.Foundation;
using static IsleAngler.Game.Guidance.Dialog.NPCDialog;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>The curator who buys the voyage catch, leaving the fish that active quests still want.</summary>
public class FishVendor : NPC
{
    public const string VoyageText = "嗯你好!我是馆长，因此，我将慷慨地购买任何非任务鱼!";
    public const string HomeText = "哦，我真希望我们今天能在那里找到一些有趣的物种!你有海鱼卖的时候一定来找我!";

    public override void BeginInteraction()
    {
        base.BeginInteraction();
        TriggerNextDialog(false);
    }

    public void TriggerNextDialog(bool immediate) =>
        Say(BuildDialog(GameContext.CurrentContext, InventoryManager.GetTotalNonQuestFishValue()), immediate);

    public static NPCDialog BuildDialog(ContextType context, long nonQuestValue)
    {
        if (context != ContextType.Voyage)
            return new NPCDialog(HomeText, new Response("没问题！", ResponseAction.Goodbye, ButtonColors.ButtonType.Secondary));
        // The label shows the value as it was when the line was built; the button works the sum
        // out again when pressed.
        if (nonQuestValue > 0)
            return new NPCDialog(VoyageText,
                new Response("成交! <color=#450AB9>(<sprite=0><color=#FED842> " + UtilFunctions.FormatBigNumber(nonQuestValue) + "</color>)</color>",
                    ResponseAction.SellNonQuestFish, ButtonColors.ButtonType.Primary),
                new Response("可能过几天吧!", ResponseAction.Goodbye, ButtonColors.ButtonType.Secondary));
        // With nothing to sell, the same line appears without an offer, leaving a goodbye as the
        // only answer.
        return new NPCDialog(VoyageText, new Response("我马上就回来!", ResponseAction.Goodbye, ButtonColors.ButtonType.Secondary));
    }
}
