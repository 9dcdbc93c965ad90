using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Guidance.Npc;

/// <summary>The registry of the home scene's special characters; each one writes itself in when created.</summary>
public class NPCManager : Singleton<NPCManager>
{
    public ShopKeeper shopKeeper;
    public Cartographer cartographer;
    public Shipwright shipwright;
    public Stylist stylist;
    public Caretaker caretaker;
    /// <summary>The tournament host (bound in scene data; the tournament's own character class is not built yet).</summary>
    public NPC tournamentDirector;
    public VoyageCaptainFlavor voyageCaptainFlavor;

    /// <summary>Sends away the characters the intro tutorial should not show yet.</summary>
    public static void DisableNPCs()
    {
        var m = Instance;
        if (m == null) return;
        if (m.stylist != null) m.stylist.gameObject.SetActive(false);
        if (m.shipwright != null) m.shipwright.gameObject.SetActive(false);
        if (m.voyageCaptainFlavor != null) m.voyageCaptainFlavor.gameObject.SetActive(false);
    }
}
