using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Foundation.Hud;

public partial class HUD
{
    /// <summary>Creates a character's talk button from the template, sets its offset and lets the character link it
    /// and set its icon; null without a HUD or template.</summary>
    public static TargetWorldPosition AddNPCDialogButton(ITalkingCharacter npc, Sprite icon, float yOffset)
    {
        var hud = Instance;
        if (hud == null || npc == null) return null;
        var button = AddWorldButton<TargetWorldPosition>(hud.npcDialogButton, hud.npcDialogButtonParent);
        if (button == null) return null;
        button.yOffset = yOffset;
        npc.LinkDialogButton(button, icon);
        return button;
    }
}
