using IsleAngler.Game.Foundation;
using static IsleAngler.Game.Guidance.Dialog.NPCDialog;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>Points the player to the community chat. Talking to it does nothing; a scene may open its line.</summary>
public class CommunityChat : NPC
{
    public const string Text = "如果您想与我们的非虚拟版本取得联系，或与其他游戏玩家交谈，请用社区群终止游戏!";
    public const string Accept = "当然! <color=#450AB9>(open community chat)</color>";
    public const string Decline = "不,谢啦！";

    public override void BeginInteraction() { }

    public void TriggerNextDialog(bool immediate) => Say(new NPCDialog(Text,
        new Response(Accept, ResponseAction.OpenCommunityChat, ButtonColors.ButtonType.Primary),
        new Response(Decline, ResponseAction.Goodbye, ButtonColors.ButtonType.Secondary)), immediate);
}
