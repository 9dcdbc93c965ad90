using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Foundation.Hud;

public partial class HUD
{
    /// <summary>Creates a character's talk button, linked both ways, its offset and icon set; null without a HUD or template.</summary>
    public static NPCDialogButton AddNPCDialogButton(NPC npc, Sprite icon, float yOffset)
    {
        var hud = Instance;
        if (hud == null || npc == null) return null;
        var button = AddWorldButton<NPCDialogButton>(hud.npcDialogButton, hud.npcDialogButtonParent);
        if (button == null) return null;
        button.yOffset = yOffset;
        button.npc = npc;
        npc.npcDialogButton = button;
        button.SetIcon(icon);
        return button;
    }
}
