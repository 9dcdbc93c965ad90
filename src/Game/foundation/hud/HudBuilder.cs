/*
 * Assembles the overlay's object trees in code and wires their parts into the components that run
 * them. BuildHud comes first, because BuildGainLayer needs the HUD it returns and fills in the
 * token parent and templates that HUD's gain methods spawn from. BuildCurrencyOverlay and
 * BuildToasts stand alone, though the overlay shares the HUD's box measures and label builder.
 * Floating text and tokens are handed over as Prefab factories, which HUD instantiates for each
 * text or token. The HUD, overlay and toast all start at alpha 0.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.Foundation.Hud;

/// <summary>Builds the HUD, the currency overlay, the layer gained currency flies on, and the toast.</summary>
public static class HudBuilder
{
    /// <summary>
    /// HUD.SetMinimizeCurrencyContainers reopens the boxes to its own literal 230 by 70, so a
    /// change here must be made there too.
    /// </summary>
    public static readonly Vector2 PillSize = new(230f, 70f);
    const float PillGap = 22f;
    const float PillTop = -40f;

    public static HUD BuildHud(RectTransform canvas)
    {
        var root = InterfaceBuild.Fill(canvas, nameof(HUD));
        var group = root.gameObject.AddComponent<CanvasGroup>();
        // hidden until the first panel that shows it
        group.alpha = 0f;
        // HUD.SetActive switches both touch flags at once and only fades the alpha, so they have
        // to start off together with it.
        group.interactable = false;
        group.blocksRaycasts = false;

        var worldButtons = InterfaceBuild.Fill(root, "WorldButtons");
        var floatingText = InterfaceBuild.Fill(root, "FloatingText");

        var coin = Pill(root, "Coins", 0, out var coinTarget);
        coin.gameObject.AddComponent<CoinDisplay>().coinText = PillText(coin);
        var gem = Pill(root, "Pearls", 1, out var gemTarget);
        gem.gameObject.AddComponent<GemDisplay>().gemText = PillText(gem);
        var kibble = Pill(root, "Treats", 2, out var kibbleTarget);
        kibble.gameObject.AddComponent<KibbleDisplay>().kibbleText = PillText(kibble);
        // No gain token flies to shells, so this box's icon target is dropped.
        var shell = Pill(root, "Shells", 3, out _);
        shell.gameObject.AddComponent<ShellDisplay>().shellText = PillText(shell);
        // Runs after the four boxes are built so that it reaches each of their labels, inactive
        // ones included.
        foreach (var display in root.GetComponentsInChildren<CurrencyLabel>(true)) display.prependIcon = true;

        // HUD.Awake can find only the CanvasGroup and RectTransform of its own object, so the
        // group is added before it and the other references are set by hand below.
        var hud = root.gameObject.AddComponent<HUD>();
        hud.canvasGroup = group;
        hud.floatingTextParent = floatingText;
        hud.floatingTextUI = FloatingTextTemplate();
        // Each kind of button has its own container, so a whole kind can be hidden at once, as
        // HUD.SetBuildableButtons does. The button templates are not set here, and
        // HUD.AddWorldButton returns null while a kind's template is null.
        hud.npcDialogButtonParent = InterfaceBuild.Fill(worldButtons, "NPCDialogButtons");
        hud.buildableUnlockButtonParent = InterfaceBuild.Fill(worldButtons, "BuildableUnlockButtons");
        hud.petButtonParent = InterfaceBuild.Fill(worldButtons, "PetButtons");
        hud.questGiverButtonParent = InterfaceBuild.Fill(worldButtons, "QuestGiverButtons");
        hud.fastTravelTotemButtonParent = InterfaceBuild.Fill(worldButtons, "FastTravelTotemButtons");
        hud.voyageGoalGiverButtonParent = InterfaceBuild.Fill(worldButtons, "VoyageGoalGiverButtons");
        hud.coinTargetPosition = coinTarget;
        hud.gemTargetPosition = gemTarget;
        hud.kibbleTargetPosition = kibbleTarget;
        // reputation has no label of its own here; it flies to the pearl box's corner
        hud.reputationTargetPosition = gemTarget;
        // Only boxes in this list shrink and reopen with the goal panel; one left out would keep
        // its full width.
        hud.currencyContainers = new List<RectTransform> { coin, gem, kibble, shell };
        return hud;
    }

    /// <summary>A balance box at the top of the screen, clipping its label when minimised.</summary>
    static RectTransform Pill(RectTransform parent, string name, int slot, out RectTransform iconTarget)
    {
        // Slots step by 252 units (230 wide plus a gap of 22), which puts slots 0 to 3 at x 30,
        // 282, 534 and 786.
        var pill = InterfaceBuild.Place(parent, name,
            new Placement { Anchor = Anchors.TopLeft, Position = new(30f + slot * (PillSize.X + PillGap), PillTop), Size = PillSize });
        InterfaceBuild.Panel(pill, ScreenColors.Pill, PillSize.Y * 0.5f);
        pill.gameObject.AddComponent<Mask>();
        // An empty rect that tokens aim at. It is tied to the box's left edge, so it stays by the
        // icon when the box narrows to 69.
        iconTarget = InterfaceBuild.Place(pill, "IconTarget",
            new Placement { Anchor = Anchors.Left, Position = new(10f, 0f), Size = new(50f, 50f) });
        return pill;
    }

    /// <summary>
    /// Builds the balance label shared by the HUD's boxes and the overlay's; the caller hands it to
    /// the currency's display component, which needs it to show a balance.
    /// </summary>
    static Text PillText(RectTransform pill)
    {
        // as wide as the open box even while it is minimised, so the label keeps its size and the
        // box's mask leaves only the icon showing
        var rt = InterfaceBuild.Place(pill, "Balance",
            new Placement { Anchor = Anchors.Left, Pivot = Anchors.Left, Position = new(12f, 0f), Size = new(PillSize.X - 26f, PillSize.Y) });
        var text = InterfaceBuild.Label(rt, "", 42f, Color.white, TextAnchor.MiddleLeft, bold: true);
        // With wrapping off, a long balance stays on one line and shrinks from 42 towards 30
        // instead of breaking into a second row.
        text.enableWordWrapping = false;
        // "98.77k" and the icon overflow the box at full size
        text.enableAutoSizing = true;
        text.fontSizeMin = 30f;
        text.fontSizeMax = 42f;
        return text;
    }

    /// <summary>
    /// FloatingTextUI has to sit on the root, because HUD.SpawnFloatingText looks for it on the new
    /// instance itself before setting the text; the label therefore starts empty.
    /// </summary>
    static Prefab FloatingTextTemplate() => new("FloatingText", () =>
    {
        var rt = RectTransform.Create("FloatingText");
        rt.sizeDelta = new Vector2(700f, 110f);
        rt.gameObject.AddComponent<CanvasGroup>();
        var label = InterfaceBuild.Label(InterfaceBuild.Fill(rt, "Text"), "", 60f, Color.white, TextAnchor.MiddleCenter, bold: true);
        rt.gameObject.AddComponent<FloatingTextUI>().text = label;
        return rt.gameObject;
    });

    /// <summary>Coins and pearls over the panels that ask for them.</summary>
    public static UICurrencyOverlay BuildCurrencyOverlay(RectTransform canvas)
    {
        var root = InterfaceBuild.Fill(canvas, nameof(UICurrencyOverlay));
        var group = root.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        group.interactable = false;
        group.blocksRaycasts = false;
        // Measured from the right edge: pearls sit at -30 and coins one box and gap further in, at
        // -282.
        var coins = InterfaceBuild.Place(root, "Coins",
            new Placement { Anchor = Anchors.TopRight, Position = new(-30f - PillSize.X - PillGap, PillTop), Size = PillSize });
        // These boxes are not in HUD.currencyContainers, so they are not minimised and need no
        // mask.
        InterfaceBuild.Panel(coins, ScreenColors.Pill, PillSize.Y * 0.5f);
        coins.gameObject.AddComponent<CoinDisplay>().coinText = PillText(coins);
        var gems = InterfaceBuild.Place(root, "Pearls",
            new Placement { Anchor = Anchors.TopRight, Position = new(-30f, PillTop), Size = PillSize });
        InterfaceBuild.Panel(gems, ScreenColors.Pill, PillSize.Y * 0.5f);
        gems.gameObject.AddComponent<GemDisplay>().gemText = PillText(gems);
        foreach (var display in root.GetComponentsInChildren<CurrencyLabel>(true)) display.prependIcon = true;
        var overlay = root.gameObject.AddComponent<UICurrencyOverlay>();
        overlay.canvasGroup = group;
        return overlay;
    }

    /// <summary>The layer above the panels where gained currency flies, with one token template per currency.</summary>
    public static void BuildGainLayer(RectTransform canvas, HUD hud)
    {
        // Hangs on the canvas rather than under the HUD, whose CanvasGroup would otherwise fade
        // the tokens out with it while they fly over a panel.
        hud.floatingCurrencyGainParent = InterfaceBuild.Fill(canvas, "FloatingCurrencyGains");
        // While a template is null, HUD spawns no tokens of that currency, though its wallet is
        // still credited.
        hud.floatingCoinGain = Token<FloatingCoinGain>(GameSprites.Coin);
        hud.floatingGemGain = Token<FloatingGemGain>(GameSprites.Pearl);
        hud.floatingKibbleGain = Token<FloatingKibbleGain>(GameSprites.Treat);
        hud.floatingReputationGain = Token<FloatingReputationGain>(GameSprites.Reputation);
    }

    /// <summary>
    /// Makes a token from two nested rects because FloatingCurrencyGain.Set moves both at once: the
    /// root flies to the label while the picture inside bursts out, returns and changes scale. The
    /// component goes on the root, where HUD.SpawnToken looks for it.
    /// </summary>
    static Prefab Token<T>(Sprite sprite) where T : FloatingCurrencyGain, new() => new(typeof(T).Name, () =>
    {
        var rt = RectTransform.Create(typeof(T).Name);
        rt.sizeDelta = new Vector2(84f, 84f);
        var picture = RectTransform.Create("Picture", rt);
        picture.sizeDelta = new Vector2(84f, 84f);
        // The flight starts from this scale: Set grows the picture to 1 in 0.25 seconds, then
        // shrinks it to 0.25 over the next 0.75.
        picture.localScale = new Vector3(0.3f);
        var image = picture.gameObject.AddComponent<Image>();
        // Tokens cross buttons on their way, such as a summary's skip button, and must not take
        // the touches meant for them.
        image.raycastTarget = false;
        image.sprite = sprite;
        image.preserveAspect = true;
        var token = rt.gameObject.AddComponent<T>();
        // Set by hand so the token does not depend on Awake, which would take the first child as
        // the picture.
        token.rectTransform = rt;
        token.childRectTransform = picture;
        return rt.gameObject;
    });

    /// <summary>The toast at the top of the screen.</summary>
    public static NotificationManager BuildToasts(RectTransform canvas)
    {
        var layer = InterfaceBuild.Fill(canvas, nameof(NotificationManager));
        // below the balances and the basket label, so a toast never hides them
        var toast = InterfaceBuild.Place(layer, "Toast",
            new Placement { Anchor = Anchors.Top, Position = new(0f, -340f), Size = new(940f, 150f) });
        var group = toast.gameObject.AddComponent<CanvasGroup>();
        group.alpha = 0f;
        // The toast lets touches through to whatever lies beneath it.
        group.blocksRaycasts = false;
        var rim = InterfaceBuild.Fill(toast, "Rim");
        // The rim reaches 6 units past the face at the sides and top but 10 below, which gives a
        // thicker lower edge. It is created before the face, which covers the rest of it.
        rim.offsetMin = new Vector2(-6f, -10f);
        rim.offsetMax = new Vector2(6f, 6f);
        InterfaceBuild.Panel(rim, ScreenColors.ToastRim, 48f);
        InterfaceBuild.Panel(InterfaceBuild.Fill(toast, "Face"), ScreenColors.ToastFace, 44f);
        var iconRt = InterfaceBuild.Place(toast, "Icon",
            new Placement { Anchor = Anchors.Left, Position = new(24f, 0f), Size = new(104f, 104f) });
        var icon = iconRt.gameObject.AddComponent<Image>();
        // Toast icons come from several sprites; their proportions are kept within the 104-unit
        // square.
        icon.preserveAspect = true;
        icon.raycastTarget = false;
        var textRt = InterfaceBuild.Fill(toast, "Text");
        // Starts 150 units in, which keeps the text clear of the icon.
        textRt.offsetMin = new Vector2(150f, 10f);
        textRt.offsetMax = new Vector2(-30f, -10f);
        // white by default: the toasts' rarity-coloured names stand out on the dark face
        var text = InterfaceBuild.Label(textRt, "", 44f, Color.white, TextAnchor.MiddleLeft, bold: true);

        // The manager sits on the full-size layer while the CanvasGroup it is given belongs to the
        // toast inside, so fading that group affects the toast alone.
        var manager = layer.gameObject.AddComponent<NotificationManager>();
        manager.notificationGroup = group;
        manager.notificationText = text;
        manager.notificationImage = icon;
        manager.compendiumSprite = GameSprites.Compendium;
        manager.taskSprite = GameSprites.JobBoard;
        manager.boatUnlockSprite = ToastIcons.Boat;
        manager.mapUnlockSprite = ToastIcons.Map;
        manager.tournamentSprite = ToastIcons.Trophy;
        manager.questSprite = ToastIcons.Fish;
        manager.reputationSprite = GameSprites.Reputation;
        return manager;
    }
}
