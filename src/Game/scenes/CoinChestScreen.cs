/*
 * Adds the panel for claiming a coin chest to the scene's panel switcher, and does nothing if the
 * scene has none. The amount label starts empty and is handed to CoinChestPanel, which also
 * receives the claim tap. Closing only switches back to the default panel and claims nothing.
 */
using IsleAngler.Engine.Core;
using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Voyage.Pickups;

namespace IsleAngler.Game.Scenes;

/// <summary>The coin chest's claim panel: its value, a claim button and a close button that leaves the chest for later.</summary>
public static class CoinChestScreen
{
    /// <summary>
    /// Needs the switcher to exist already; the search includes inactive objects, so a hidden
    /// switcher is found too.
    /// </summary>
    public static void Add()
    {
        var switcher = EngineObject.FindObjectOfType<UIPanelSwitcher>(true);
        if (switcher == null) return;
        var panel = PanelBuilders.NewPanel((RectTransform)switcher.transform, PanelIds.CoinChest, showHUD: true);
        var box = PanelBuilders.DimmedBox(panel, new Vector2(820f, 640f));
        AdPlacements.BigNative(panel);
        var title = InterfaceBuild.Place(box, "Title", new Placement { Anchor = Anchors.Top, Position = new(0f, -70f), Size = new(700f, 100f) });
        InterfaceBuild.Label(title, "宝箱里有金币！", 60f, ScreenColors.Ink);
        var value = InterfaceBuild.Place(box, "Coins", new Placement { Anchor = Anchors.Center, Position = new(0f, 40f), Size = new(700f, 120f) });
        var logic = panel.gameObject.AddComponent<CoinChestPanel>();
        logic.coinDisplay = InterfaceBuild.Label(value, "", 76f, ScreenColors.Ink);
        var claim = InterfaceBuild.RaisedButton(box, "ClaimButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 70f), Size = new(420f, 130f) },
            "领取", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText);
        // The tap goes straight to OnAdComplete, and this button has no panel switch of its own,
        // unlike the close button.
        claim.button.onClick.AddListener(logic.OnAdComplete);
        var close = InterfaceBuild.RaisedButton(box, "CloseButton", new Placement { Anchor = Anchors.TopRight, Position = new(-20f, -20f), Size = new(110f, 110f) },
            "X", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText);
        // The switcher is looked up at the moment of the tap, and if it is gone by then the tap
        // does nothing.
        close.button.onClick.AddListener(() => UIPanelSwitcher.Instance.Live()?.SetPanel(PanelIds.Default, UIPanel.TransitionType.Pop));
        close.button.gameObject.AddComponent<BackKeyButton>();
    }
}
