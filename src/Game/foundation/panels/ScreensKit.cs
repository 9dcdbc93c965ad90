using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>
/// Builds the interface every scene carries: the canvas and the panel switcher with "default" and
/// "genericMessage"; gameplay scenes add the wallets, the palette, the HUD with its gain layer, the
/// currency overlay and the toasts. Scene builders call one of the two entry points.
/// </summary>
public static class ScreensKit
{
    public const string CanvasName = "Interface";

    /// <summary>
    /// The canvas and the panel switcher (named switcherName) of a scene without gameplay (the boot
    /// scene): an empty "default" panel and the message box.
    /// </summary>
    public static UIPanelSwitcher AddPanelScreens(string switcherName, params Action<RectTransform>[] morePanels)
    {
        GameSprites.Install();
        var canvas = Canvas.Create(CanvasName);
        return AddSwitcher(canvas.rectTransform, switcherName,
            holder => PanelBuilders.NewPanel(holder, UIPanelSwitcher.DefaultPanelID, showHUD: false), morePanels);
    }

    /// <summary>Everything a gameplay scene's interface needs, under one canvas.</summary>
    public static UIPanelSwitcher AddGameplayScreens(string switcherName, params Action<RectTransform>[] morePanels)
    {
        AddWallets();
        AddPalette();
        GameSprites.Install();
        var canvas = Canvas.Create(CanvasName);
        var root = canvas.rectTransform;
        var hud = HudBuilder.BuildHud(root);
        var switcher = AddSwitcher(root, switcherName, holder => PanelBuilders.BuildDefaultPanel(holder), morePanels);
        HudBuilder.BuildCurrencyOverlay(root);
        HudBuilder.BuildGainLayer(root, hud);
        HudBuilder.BuildToasts(root);
        return switcher;
    }

    /// <summary>
    /// Builds the switcher's object with its panels as children, then adds the switcher, so that it
    /// finds them however the object is created (in a scene build or on its own).
    /// </summary>
    static UIPanelSwitcher AddSwitcher(RectTransform parent, string switcherName, Action<RectTransform> defaultPanel, Action<RectTransform>[] morePanels)
    {
        var holder = InterfaceBuild.Fill(parent, switcherName);
        defaultPanel(holder);
        PanelBuilders.BuildGenericMessagePanel(holder);
        foreach (var build in morePanels) build(holder);
        return holder.gameObject.AddComponent<UIPanelSwitcher>();
    }

    static void AddWallets()
    {
        new GameObject(nameof(CoinWallet)).AddComponent<CoinWallet>();
        new GameObject(nameof(GemWallet)).AddComponent<GemWallet>();
        new GameObject(nameof(KibbleWallet)).AddComponent<KibbleWallet>();
        new GameObject(nameof(ShellWallet)).AddComponent<ShellWallet>();
    }

    static void AddPalette()
    {
        var palette = new GameObject(nameof(ColorReference)).AddComponent<ColorReference>();
        palette.buttonPrimary = ScreenColors.PrimaryFace;
        palette.buttonPrimaryShadow = ScreenColors.PrimaryEdge;
        palette.buttonPrimaryText = ScreenColors.PrimaryText;
        palette.buttonSecondary = ScreenColors.SecondaryFace;
        palette.buttonSecondaryShadow = ScreenColors.SecondaryEdge;
        palette.buttonSecondaryText = ScreenColors.SecondaryText;
        palette.rarityColorCommon = ScreenColors.Common;
        palette.rarityColorUncommon = ScreenColors.Uncommon;
        palette.rarityColorRare = ScreenColors.Rare;
        palette.rarityColorEpic = ScreenColors.Epic;
        palette.rarityColorLegendary = ScreenColors.Legendary;
        palette.rarityColorMasterwork = ScreenColors.Masterwork;
    }
}
