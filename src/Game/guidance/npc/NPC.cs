using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Guidance.Npc;

/// <summary>
/// Base of every talking character. Standing in its trigger volume shows the talk button above it;
/// the button begins the interaction, which by default opens the dialog panel. Leaving the volume,
/// boarding the boat or a boat teleport hides the button and ends the interaction.
/// </summary>
public class NPC : Behaviour, ITriggerEnterHandler, ITriggerExitHandler, ITalkingCharacter
{
    public const string PlayerObjectName = "Player";

    public NPCInfo npcInfo = new();
    public CharacterCustomization characterCustomizaton;
    public Sprite icon;
    /// <summary>Height of the talk button above the character.</summary>
    public float yOffset = 3f;
    public NPCDialogButton npcDialogButton;
    public bool playerInRange;

    Player _boardingSource;
    BoatManager _teleportSource;

    protected override void Awake()
    {
        HUD.AddNPCDialogButton(this, icon, yOffset);
        _boardingSource = PlayerManager.GetPlayer();
        if (_boardingSource != null) _boardingSource.OnBoatEnter += ForceDisableButton;
        if (characterCustomizaton != null) characterCustomizaton.Set(npcInfo?.characterCustomization);
        _teleportSource = BoatManager.Instance;
        if (_teleportSource != null) _teleportSource.OnTeleport += OnTeleport;
    }

    void ITalkingCharacter.LinkDialogButton(TargetWorldPosition button, Sprite sprite)
    {
        if (button is not NPCDialogButton talk) return;
        talk.npc = this;
        npcDialogButton = talk;
        talk.SetIcon(sprite);
    }

    protected override void OnDestroy()
    {
        if (_teleportSource != null) _teleportSource.OnTeleport -= OnTeleport;
        if (_boardingSource != null) _boardingSource.OnBoatEnter -= ForceDisableButton;
    }

    public virtual void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other)) return;
        npcDialogButton.Live()?.SetAvailable(true);
        playerInRange = true;
    }

    public virtual void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other)) return;
        npcDialogButton.Live()?.SetAvailable(false);
        EndInteraction();
        playerInRange = false;
    }

    public virtual void BeginInteraction()
    {
        GuidanceTelemetry.LogNPCInteraction(npcInfo?.npcName);
        NPCDialogPanel.ClearDialog();
        CameraOverlay.SetNPC(npcInfo?.characterCustomization);
        UIPanelSwitcher.Instance.Live()?.SetPanel(NPCDialogPanel.PanelID, UIPanel.TransitionType.Pop);
    }

    public virtual void EndInteraction() =>
        UIPanelSwitcher.Instance.Live()?.SetPanel(UIPanelSwitcher.DefaultPanelID, UIPanel.TransitionType.Pop);

    /// <summary>Types the line into a freshly cleared panel.</summary>
    public void ShowDialog(NPCDialog dialog)
    {
        NPCDialogPanel.ClearDialog();
        NPCDialogPanel.ShowDialog(npcInfo, dialog);
    }

    /// <summary>Replaces the line at once (the panel is already open).</summary>
    public void SetDialog(NPCDialog dialog) => NPCDialogPanel.SetDialog(npcInfo, dialog);

    /// <summary>Shows the line typed, or at once when immediate.</summary>
    protected void Say(NPCDialog dialog, bool immediate)
    {
        if (immediate) SetDialog(dialog);
        else ShowDialog(dialog);
    }

    public void OnTeleport() => ForceDisableButton();

    public void ForceDisableButton()
    {
        npcDialogButton.Live()?.SetAvailable(false);
        EndInteraction();
        playerInRange = false;
    }

    static bool IsPlayer(Collider other) => other != null && other.gameObject.name == PlayerObjectName;
}
