/*
 * Talking feeds the current context and the seconds left in the voyage day to BuildDialog, which
 * picks the return, preparing or departure dialog for Say. The answers only name actions;
 * NPCDialogResponse performs the actual switch between home and voyage.
 */
using System.Globalization;
using IsleAngler.Game.Foundation;
using static IsleAngler.Game.Guidance.Dialog.NPCDialog;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>The captain who takes the player out on the day's voyage and back home.</summary>
public class VoyageCaptain : NPC
{
    public const string ReturnText = "喂! !今天已经想回去休息了吗?";
    public const string DepartText = "喂! !看来可以准备出发了!我们要不要去未知的地方探险，看看那里有什么宝藏?";

    /// <summary>The first 300 s of a voyage day the crew is still getting ready.</summary>
    const int PreparingAbove = 86099;
    /// <summary>
    /// Must stay one above PreparingAbove, so that the remaining wait worked out from it starts at
    /// zero and is never negative.
    /// </summary>
    const int PreparingFrom = 86100;

    public override void BeginInteraction()
    {
        base.BeginInteraction();
        TriggerNextDialog(false);
    }

    public void TriggerNextDialog(bool immediate) => Say(BuildDialog(GameContext.CurrentContext, VoyageDay.GetSecondsUntilTomorrow()), immediate);

    public static NPCDialog BuildDialog(ContextType context, int secondsUntilTomorrow)
    {
        // Anything other than home counts as being away, and returning is offered at any time of
        // day.
        if (context != ContextType.Home)
            return new NPCDialog(ReturnText,
                new Response("是的! <color=#450AB9>(返回)</color>", ResponseAction.VoyageReturn, ButtonColors.ButtonType.Primary),
                new Response("还没呢!", ResponseAction.Goodbye, ButtonColors.ButtonType.Secondary));
        if (secondsUntilTomorrow > PreparingAbove)
        {
            int r = secondsUntilTomorrow - PreparingFrom;
            // Under a minute the wait is given in seconds; above that, whole minutes plus one.
            // With 86159 left, r is 59 and reads "59 seconds"; with 86399, r is 299 and 299 / 60 +
            // 1 reads "5 minutes".
            string wait = r < 60
                ? r.ToString(CultureInfo.InvariantCulture) + " seconds"
                : (r / 60 + 1).ToString(CultureInfo.InvariantCulture) + " minutes";
            return new NPCDialog("我们还在为下一次航行做准备，我们大约会在 " + wait + ", 后回来!",
                new Response("好嘞！", ResponseAction.Goodbye, ButtonColors.ButtonType.Secondary));
        }
        return new NPCDialog(DepartText,
            new Response("要! <color=#450AB9>(启航)</color>", ResponseAction.VoyageBegin, ButtonColors.ButtonType.Primary),
            new Response("不要!", ResponseAction.Goodbye, ButtonColors.ButtonType.Secondary));
    }
}
