/*
 * Puts a caller's text into the scene's message box and asks the panel switcher to show it, until
 * the box's button calls TriggerClose.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>The message box "genericMessage", opened on top of the current panel.</summary>
public class GenericMessagePanel : Singleton<GenericMessagePanel>
{
    public const string PanelID = PanelIds.GenericMessage;

    public Text messageText;

    public static void ShowMessage(string text)
    {
        var box = Instance;
        // Scenes without the box lose the message; only the log keeps its text.
        if (box == null)
        {
            Log.Warning("message not shown (no message panel in the scene): " + text);
            return;
        }
        // Set before opening, so the box never pops up with the previous message.
        if (box.messageText != null) box.messageText.text = text;
        UIPanelSwitcher.Instance.Live()?.OpenPanel(PanelID, UIPanel.TransitionType.Pop);
    }

    public void TriggerClose() => UIPanelSwitcher.Instance.Live()?.ClosePanel(PanelID);
}
