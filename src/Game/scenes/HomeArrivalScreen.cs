/*
 * Builds the two pieces that the home-arrival screens share: a row of three portraits with an
 * earnings text under each, and the two collect buttons with the skip button. Nothing is kept
 * here; the caller passes in the handlers and gets the created objects back.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Scenes;

/// <summary>What both home-arrival screens (the welcome back and the trip summary) build alike.</summary>
static class HomeArrivalScreen
{
    /// <summary>The row of the three assistants' portraits and earnings.</summary>
    public static (Text[] rows, GameObject[] portraits) Build(RectTransform group, Sprite portraitIcon)
    {
        // Both arrays share one index: rows[k] is the text under portraits[k]. The object names
        // count from 1 instead.
        var rows = new Text[3];
        var portraits = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            // Centres the row on the group: k = 0, 1, 2 gives x = -280, 0, 280.
            float x = (k - 1) * 280f;
            var portrait = InterfaceBuild.Place(group, "Portrait" + (k + 1), new Placement { Anchor = Anchors.Center, Position = new(x, 40f), Size = new(120f, 120f) });
            InterfaceBuild.Panel(portrait, ScreenColors.SecondaryFace, 60f);
            var face = portrait.gameObject.AddComponent<Image>();
            face.sprite = portraitIcon;
            face.preserveAspect = true;
            portraits[k] = portrait.gameObject;
            // At 260 wide and 280 apart, neighbouring amounts keep a gap of 20. The text starts
            // empty, so nothing shows until the caller writes to it.
            rows[k] = InterfaceBuild.Label(InterfaceBuild.Place(group, "Earnings" + (k + 1), new Placement { Anchor = Anchors.Center, Position = new(x, -60f), Size = new(260f, 70f) }),
                "", 46f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        }
        return (rows, portraits);
    }

    /// <summary>领取, 双倍领取 and 跳过, bound to the screen's handlers.</summary>
    public static (GameObject next, GameObject twice, GameObject skip) CollectButtons(Transform root, Action next, Action twice, Action skip)
    {
        // This button and the double one are 400 wide and 460 apart, so 60 stays free between
        // them.
        var collect = InterfaceBuild.RaisedButton(root, "NextButton", new Placement { Anchor = Anchors.Bottom, Position = new(-230f, 230f), Size = new(400f, 150f) },
            "领取", ScreenColors.SecondaryFace, ScreenColors.SecondaryEdge, ScreenColors.SecondaryText, 64f);
        collect.button.onClick.AddListener(next);
        // no rewarded videos in this edition: the double-up is granted at once
        var doubled = InterfaceBuild.RaisedButton(root, "DoubleUpButton", new Placement { Anchor = Anchors.Bottom, Position = new(230f, 230f), Size = new(400f, 150f) },
            "双倍领取", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText, 64f);
        doubled.button.onClick.AddListener(twice);
        var skipping = InterfaceBuild.RaisedButton(root, "SkipButton", new Placement { Anchor = Anchors.BottomRight, Position = new(-150f, 90f), Size = new(240f, 110f) },
            "跳过", ScreenColors.UnavailableFace, ScreenColors.UnavailableEdge, Color.white, 52f);
        skipping.button.onClick.AddListener(skip);
        // Whole button objects are returned, so a screen can show or hide each one with its face
        // and label.
        return (collect.button.gameObject, doubled.button.gameObject, skipping.button.gameObject);
    }
}
