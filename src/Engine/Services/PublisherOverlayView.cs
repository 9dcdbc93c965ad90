/*
 * Mirrors the state held by PublisherSdk into interface objects and keeps no state of its own
 * beyond references to them. Sync is the entry point: it builds the whole tree through Build when
 * something needs showing and no live canvas exists, then switches each panel on or off and
 * refreshes its texts. Button clicks go straight to PublisherSdk's overlay and exit dialog, and
 * the next Sync shows the result. Forget drops the references, after which Sync can build anew.
 */
using System.Globalization;
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Engine.Services;

/// <summary>
/// Draws the publisher stand-in's state with the interface toolkit: the placements as labelled
/// placeholders, the rewarded video and the exit dialog with their buttons. One canvas above
/// every game canvas, built on first need and kept across scene loads; its panels follow the
/// state each frame. Full-screen panels take every touch, so nothing under them reacts.
/// </summary>
internal static class PublisherOverlayView
{
    public const int SortingOrder = 32000;
    const float ButtonWidth = 360f;
    const float ButtonHeight = 140f;

    static Canvas _canvas;
    /// <summary>
    /// These references are filled together by Build and cleared together by Forget. Only the
    /// canvas is checked for being alive, so a panel must not be destroyed separately while the
    /// canvas stays.
    /// </summary>
    static GameObject _banner, _bigNative, _interstitial, _video, _exit;
    static GameObject _toast;
    static Text _bannerLabel, _videoStatus, _toastLabel;
    static GameObject _watchButton;

    static readonly Color Placeholder = new(0.86f, 0.86f, 0.86f, 0.97f);
    static readonly Color PlaceholderText = new(0.3f, 0.3f, 0.3f, 1f);
    static readonly Color Dim = new(0f, 0f, 0f, 0.75f);
    static readonly Color Panel = new(0.98f, 0.97f, 0.94f, 1f);
    static readonly Color Ink = new(0.2f, 0.2f, 0.22f, 1f);
    static readonly Color Go = new(0.33f, 0.72f, 0.28f, 1f);
    static readonly Color Stop = new(0.62f, 0.62f, 0.64f, 1f);

    /// <summary>The overlay's canvas, or null before anything was shown in this world.</summary>
    internal static Canvas Canvas => EngineObject.Alive(_canvas) ? _canvas : null;

    /// <summary>
    /// Reads the state afresh on each call, so a change made between two calls appears at the
    /// second. With nothing to show and no canvas it returns early; once a canvas exists it must
    /// run on, because panels that were open still have to be hidden.
    /// </summary>
    internal static void Sync()
    {
        var overlay = PublisherSdk.Overlay;
        // Banner and big native count here when shown, even if not visible at the moment, so the
        // canvas can be built while both of their panels stay hidden.
        bool any = PublisherSdk.IsBannerShown || PublisherSdk.IsBigNativeShown || PublisherSdk.IsInterstitialShown
                   || overlay.IsOpen || PublisherSdk.ExitDialog.IsOpen || PublisherSdk.Toast != null;
        if (!any && Canvas == null) return;
        // Must come before the Show calls, which dereference the panels. It also covers a canvas
        // that was destroyed: Build then replaces all the stale references.
        if (Canvas == null) Build();

        Show(_banner, PublisherSdk.IsBannerVisible);
        if (PublisherSdk.IsBannerVisible) _bannerLabel.text = "横幅广告 " + PublisherSdk.BannerCode;
        Show(_bigNative, PublisherSdk.IsBigNativeVisible);
        Show(_interstitial, PublisherSdk.IsInterstitialShown);
        Show(_video, overlay.IsOpen);
        if (overlay.IsOpen)
        {
            // The watch button disappears once watching starts, so it can't be pressed twice; the
            // close button stays for as long as the panel is open.
            Show(_watchButton, !overlay.IsWatching);
            _videoStatus.text = overlay.IsWatching
                ? MathF.Ceiling(overlay.SecondsLeft).ToString(CultureInfo.InvariantCulture)
                : "";
        }
        Show(_exit, PublisherSdk.ExitDialog.IsOpen);
        Show(_toast, PublisherSdk.Toast != null);
        if (PublisherSdk.Toast != null) _toastLabel.text = PublisherSdk.Toast;
    }

    /// <summary>
    /// Creates all panels at once, whichever one was asked for. They are left as created, so Sync
    /// has to set the visibility of each right afterwards.
    /// </summary>
    static void Build()
    {
        _canvas = Canvas.Create("PublisherOverlay", SortingOrder);
        EngineObject.DontDestroyOnLoad(_canvas.gameObject);
        var root = _canvas.transform;

        // The anchors span the parent's bottom edge, so the width of 0 adds nothing to the full
        // width and only the height is fixed.
        _banner = Box(root, "Banner", Placeholder, new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(0f, PublisherSdk.BannerHeight)).gameObject;
        _bannerLabel = Label(_banner.transform, "", 44f, PlaceholderText);

        _bigNative = Box(root, "BigNative", Placeholder, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, PublisherSdk.BigNativeBottom),
            new Vector2(PublisherSdk.BigNativeWidth, PublisherSdk.BigNativeHeight)).gameObject;
        Label(_bigNative.transform, "原生大图广告", 56f, PlaceholderText);

        _interstitial = FullScreen(root, "Interstitial", new Color(0.12f, 0.12f, 0.14f, 0.97f)).gameObject;
        Label(_interstitial.transform, "插屏广告", 72f, Color.white);

        var video = FullScreen(root, "RewardedVideo", Dim);
        _video = video.gameObject;
        // The panel is 720 high and its centre lies at 360. Buttons at -230 with height 140
        // therefore cover 60 to 200 from the bottom, clear of the status band, which starts at
        // 0.35 of 720, or 252. Sideways, 210 either side with width 360 leaves a gap of 60 between
        // them.
        var videoPanel = Centered(video.transform, "Panel", new Vector2(900f, 720f), Panel);
        Label(Region(videoPanel.transform, "Title", 0.62f, 0.95f), "激励视频", 64f, Ink);
        _videoStatus = Label(Region(videoPanel.transform, "Status", 0.35f, 0.62f), "", 96f, Ink);
        // The handler looks up the overlay when clicked rather than capturing it now, so it acts
        // on whichever one PublisherSdk holds then.
        _watchButton = TextButton(videoPanel.transform, RewardedVideoOverlay.WatchLabel, new Vector2(-210f, -230f), Go, () => PublisherSdk.Overlay.Watch()).gameObject;
        TextButton(videoPanel.transform, RewardedVideoOverlay.CloseLabel, new Vector2(210f, -230f), Stop, () => PublisherSdk.Overlay.Close());

        var exit = FullScreen(root, "ExitDialog", new Color(0f, 0f, 0f, 0.6f));
        _exit = exit.gameObject;
        // Here the buttons cover 50 to 190 of 520 and the message starts at 260; a longer message
        // has only that upper band.
        var exitPanel = Centered(exit.transform, "Panel", new Vector2(860f, 520f), Panel);
        Label(Region(exitPanel.transform, "Message", 0.5f, 0.95f), ExitDialog.Message, 58f, Ink);
        TextButton(exitPanel.transform, ExitDialog.ConfirmLabel, new Vector2(-200f, -140f), Go, () => PublisherSdk.ExitDialog.Confirm());
        TextButton(exitPanel.transform, ExitDialog.CancelLabel, new Vector2(200f, -140f), Stop, () => PublisherSdk.ExitDialog.Cancel());

        var toast = Centered(root, "Toast", new Vector2(760f, 150f), new Color(0.1f, 0.1f, 0.12f, 0.85f));
        // The toast is only information: with its label also ignoring touches, what lies under it
        // stays usable.
        toast.raycastTarget = false;
        _toast = toast.gameObject;
        _toastLabel = Label(toast.transform, "", 52f, Color.white);
    }

    static Image Box(Transform parent, string name, Color color, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Set(anchorMin, anchorMax, pivot, position, size);
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        return img;
    }

    static Image FullScreen(Transform parent, string name, Color color)
    {
        var rt = RectTransform.Create(name, parent);
        rt.Stretch();
        var img = rt.gameObject.AddComponent<Image>();
        img.color = color;
        return img;
    }

    static Image Centered(Transform parent, string name, Vector2 size, Color color)
    {
        var img = Box(parent, name, color, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, size);
        img.cornerRadius = 40f;
        return img;
    }

    /// <summary>A band of the parent between two heights (fractions), full width.</summary>
    static RectTransform Region(Transform parent, string name, float bottom, float top)
    {
        var rt = RectTransform.Create(name, parent);
        // Size zero on stretched anchors makes the rectangle exactly the band: 0.62 to 0.95 of a
        // 720 high panel is about 446 to 684.
        rt.Set(new Vector2(0f, bottom), new Vector2(1f, top), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        return rt;
    }

    static Text Label(Transform parent, string text, float size, Color color)
    {
        var rt = RectTransform.Create("Label", parent);
        rt.Stretch(24f, 0f, 24f, 0f);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.color = color;
        t.alignment = TextAnchor.MiddleCenter;
        // Labels lie over button images; by not taking touches they leave them to the button.
        t.raycastTarget = false;
        return t;
    }

    static Button TextButton(Transform parent, string label, Vector2 position, Color color, Action onClick)
    {
        // The label doubles as the object's name, so changing a label text also renames its
        // button.
        var img = Box(parent, label, color, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, new Vector2(ButtonWidth, ButtonHeight));
        img.cornerRadius = 30f;
        var button = img.gameObject.AddComponent<Button>();
        button.onClick.AddListener(onClick);
        Label(img.transform, label, 56f, Color.white);
        return button;
    }

    static void Show(GameObject go, bool visible)
    {
        // Compares first, so SetActive runs only on a real change and not on every frame.
        if (go.activeSelf != visible) go.SetActive(visible);
    }

    /// <summary>
    /// Clears references without destroying anything; a canvas still alive at this point would stay
    /// on screen, out of Sync's reach.
    /// </summary>
    internal static void Forget()
    {
        _canvas = null;
        _banner = _bigNative = _interstitial = _video = _exit = _watchButton = null;
        _toast = null;
        _bannerLabel = _videoStatus = _toastLabel = null;
    }
}
