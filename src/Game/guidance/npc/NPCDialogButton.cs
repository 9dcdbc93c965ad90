using IsleAngler.Engine.Core;
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Guidance.Npc;

/// <summary>The talk button floating above a character.</summary>
public class NPCDialogButton : TargetWorldPosition
{
    /// <summary>Where a button without a character waits: far above every screen.</summary>
    public static readonly Vector3 Parked = new(0f, 10000f, 0f);

    public Image icon;
    public NPC npc;

    public override Vector3 GetTargetPosition() => npc != null ? npc.transform.position : Parked;

    public void SetIcon(Sprite sprite)
    {
        if (icon != null && sprite != null) icon.sprite = sprite;
    }

    /// <summary>Bound to the button.</summary>
    public void Trigger()
    {
        // a finger still on the joystick would keep walking the player under the dialog
        PlayerManager.GetPlayer().Live()?.walkingController.Live()?.ForceTouchUp();
        npc.Live()?.BeginInteraction();
    }
}
