/*
 * Builds panel objects in code and wires their buttons to the logic components beside them.
 * NewPanel makes the hidden base that the other builders fill, and DimmedBox adds the framed box
 * for pop-ups. ScreensKit calls these before it adds the UIPanelSwitcher, which then finds the
 * finished panels among its children.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>The panels every scene has: "default" with the cast button, and the message box.</summary>
public static class PanelBuilders
{
    /// <summary>An inactive panel object under the switcher's object, stretched over it.</summary>
    public static UIPanel NewPanel(RectTransform switcher, string panelID, bool showHUD, bool showCurrencyOverlay = false)
    {
        var rt = InterfaceBuild.Fill(switcher, panelID);
        // Switched off before any component is added, so the panel stays hidden until it is shown.
        rt.gameObject.SetActive(false);
        var panel = rt.gameObject.AddComponent<UIPanel>();
        panel.panelID = panelID;
        panel.showHUD = showHUD;
        panel.showCurrencyOverlay = showCurrencyOverlay;
        return panel;
    }

    public static UIPanel BuildDefaultPanel(RectTransform switcher)
    {
        var panel = NewPanel(switcher, UIPanelSwitcher.DefaultPanelID, showHUD: true);
        var logic = panel.gameObject.AddComponent<DefaultPanel>();
        var cast = InterfaceBuild.RaisedButton(panel.transform, "CastButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 150f), Size = new(360f, 150f) },
            "抛竿", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 64f);
        cast.button.onClick.AddListener(logic.TriggerCast);
        // DefaultPanel switches this object on or off each time it is enabled, depending on
        // whether the scene has the casting panel.
        logic.castButton = cast.button.gameObject;
        return panel;
    }

    /// <summary>A rimmed box in the middle of a panel over a dim layer that takes every touch; it is the panel's content.</summary>
    public static RectTransform DimmedBox(UIPanel panel, Vector2 size)
    {
        // Built before the box so that it lies beneath it.
        InterfaceBuild.Panel(InterfaceBuild.Fill(panel.transform, "Dim"), ScreenColors.Dim, 0f, takesTouches: true);
        var box = InterfaceBuild.Place(panel.transform, "Box", new Placement { Anchor = Anchors.Center, Size = size });
        // Only the box counts as content; the dim layer stays outside it.
        panel.panelContent = box;
        var rim = InterfaceBuild.Fill(box, "Rim");
        // The rim reaches 10 past the box at the left, right and top and 18 at the bottom, so an
        // 880 by 600 box gets a 900 by 628 rim with a thicker lower edge.
        rim.offsetMin = new Vector2(-10f, -18f);
        rim.offsetMax = new Vector2(10f, 10f);
        InterfaceBuild.Panel(rim, ScreenColors.PanelRim, 64f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(box, "Face"), ScreenColors.PanelFace, 56f, takesTouches: true);
        return box;
    }

    public static UIPanel BuildGenericMessagePanel(RectTransform switcher)
    {
        var panel = NewPanel(switcher, GenericMessagePanel.PanelID, showHUD: false);
        var box = DimmedBox(panel, new Vector2(880f, 600f));
        AdPlacements.BigNative(panel);

        var text = InterfaceBuild.Fill(box, "Message");
        // Insets of 60 at the sides and top and 190 at the bottom leave 760 by 350 for text in
        // this box, with the lower strip kept for the button.
        text.offsetMin = new Vector2(60f, 190f);
        text.offsetMax = new Vector2(-60f, -60f);
        var message = InterfaceBuild.Label(text, "", 52f, ScreenColors.Ink);

        var logic = panel.gameObject.AddComponent<GenericMessagePanel>();
        // ShowMessage skips a null messageText, so without this link the box would open empty.
        logic.messageText = message;
        var ok = InterfaceBuild.RaisedButton(box, "CloseButton", new Placement { Anchor = Anchors.Bottom, Position = new(0f, 70f), Size = new(380f, 130f) },
            "好的", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText);
        ok.button.onClick.AddListener(logic.TriggerClose);
        // Its button field is left unset; Awake then picks up the Button on this same object, so
        // Escape closes the box.
        ok.button.gameObject.AddComponent<BackKeyButton>();
        return panel;
    }
}
