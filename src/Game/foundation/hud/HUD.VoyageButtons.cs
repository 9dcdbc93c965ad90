using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Hud;

public partial class HUD
{
    /// <summary>Creates a quest giver's button from the template and lets the giver link it; null without a HUD or template.</summary>
    public static TargetWorldPosition AddQuestGiverButton(IWorldButtonOwner questGiver)
    {
        var hud = Instance;
        return hud == null ? null : AddOwnedButton(questGiver, hud.questGiverButton, hud.questGiverButtonParent);
    }

    /// <summary>Creates a fast-travel totem's button from the template and lets the totem link it; null without a HUD or template.</summary>
    public static TargetWorldPosition AddFastTravelTotemButton(IWorldButtonOwner totem)
    {
        var hud = Instance;
        return hud == null ? null : AddOwnedButton(totem, hud.fastTravelTotemButton, hud.fastTravelTotemButtonParent);
    }

    static TargetWorldPosition AddOwnedButton(IWorldButtonOwner owner, Prefab template, RectTransform parent)
    {
        if (owner == null) return null;
        var button = AddWorldButton<TargetWorldPosition>(template, parent);
        if (button == null) return null;
        owner.LinkWorldButton(button);
        return button;
    }
}
