/*
 * Talking builds one of two dialogs, chosen by whether any pet is unlocked, and passes it to Say.
 * The answers carry only action codes, which NPCDialogResponse performs when pressed. The treat
 * question comes back here: its button finds this object through NPCManager and calls
 * TriggerPetFoodInfo, which shows a further line.
 */
using IsleAngler.Game.Foundation;
using static IsleAngler.Game.Guidance.Dialog.NPCDialog;

namespace IsleAngler.Game.Guidance.Characters;

/// <summary>The sanctuary keeper: offers a first pet, later explains pets and their treats.</summary>
public class Caretaker : NPC
{
    public const string AdoptionText = "欢迎来到庇护所!你旅途中收集到的同伴会生活在这里。现在有几个小伙伴和我在一块儿，我想他们会喜欢这里的，你要不要一个!你想要带哪一个呢？";
    public const string PetsText = "同伴是毛茸茸的(有时是有鳞的)朋友，可以增加全区域中的金币获取量。你可以在探险岛屿上、宝箱里，或者也许我身后就能找到他们!";
    public const string PetFoodText = "你可以用 <sprite=6> 美味款待同伴来升级他们并增加他们的 <sprite=0> 金币奖励! <sprite=6> 这些物品可以在探险岛的袋子和宝箱中找到!";

    protected override void Awake()
    {
        base.Awake();
        // The treat answer reaches this character through this reference; without it, pressing
        // that answer does nothing.
        if (NPCManager.Instance != null) NPCManager.Instance.caretaker = this;
    }

    public override void BeginInteraction()
    {
        base.BeginInteraction();
        TriggerNextDialog(false);
    }

    public void TriggerNextDialog(bool immediate)
    {
        const ButtonColors.ButtonType primary = ButtonColors.ButtonType.Primary;
        NPCDialog dialog;
        if (Pets.GetUnlockPetCount() == 0)
        {
            // No answer here is a goodbye and the back button is hidden, so the panel itself
            // offers no way on except adopting one of the three.
            dialog = new NPCDialog(AdoptionText,
                new Response("小鸡！", ResponseAction.PetAdoptionChick, primary),
                new Response("花栗鼠！", ResponseAction.PetAdoptionChipmunk, primary),
                new Response("小青蛙！", ResponseAction.PetAdoptionFrog, primary)) { disableBackButton = true };
        }
        else
        {
            dialog = new NPCDialog(PetsText,
                new Response("知道了！", ResponseAction.Goodbye, primary),
                new Response("关于 <sprite=6> 升级道具?", ResponseAction.PetFoodInfo, ButtonColors.ButtonType.Secondary));
        }
        Say(dialog, immediate);
    }

    /// <summary>The treat answer: the line about upgrading pets.</summary>
    public void TriggerPetFoodInfo() =>
        ShowDialog(new NPCDialog(PetFoodText, new Response("好哒！", ResponseAction.Goodbye, ButtonColors.ButtonType.Primary)));
}
