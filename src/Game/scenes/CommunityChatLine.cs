using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Scenes;

/// <summary>
/// Scene data: the community host's talk button opens its line. The character does nothing when
/// talked to, so the scene wires its button to the dialog panel and the character's line.
/// </summary>
public sealed class CommunityChatLine : Behaviour
{
    public CommunityChat chat;

    // after the character's creation step has made its talk button
    protected override void Start()
    {
        if (chat == null || chat.npcDialogButton == null) return;
        var button = chat.npcDialogButton.GetComponent<Button>();
        if (button != null) button.onClick.AddListener(Open);
    }

    void Open()
    {
        if (chat == null) return;
        NPCDialogPanel.ClearDialog();
        CameraOverlay.SetNPC(chat.npcInfo.characterCustomization);
        ScenePanels.SetPanel(NPCDialogPanel.PanelID, UIPanel.TransitionType.Pop);
        chat.TriggerNextDialog(false);
    }
}
