/*
 * Shows boot progress through the static SetStatus, which does nothing when no panel is live, and
 * picks one random hint when the panel wakes.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Foundation.Context;

/// <summary>The boot scene's loading screen: a status line and a did-you-know hint.</summary>
public class LoadingPanel : Singleton<LoadingPanel>
{
    public GameObject didYouKnowText;
    public Text statusText;
    public Text hintText;
    public List<string> hints = new();

    protected override void Awake()
    {
        base.Awake();
        // Only the component accepted as the singleton picks a hint.
        if (IsInstance) SetHint();
    }

    public void SetHint()
    {
        didYouKnowText.Live()?.SetActive(true);
        // An empty list leaves the text as it was, though the box is still shown.
        if (hints.Count > 0 && hintText != null) hintText.text = hints[EngineRandom.Range(0, hints.Count)];
    }

    public static void SetStatus(string status)
    {
        var panel = Instance;
        if (panel.Live()?.statusText != null) panel.statusText.text = status;
    }
}
