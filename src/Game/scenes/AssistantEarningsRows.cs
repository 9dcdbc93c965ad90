/*
 * Builds three portrait-and-label columns under the given group and hands both arrays back, so the
 * calling screen can fill in the earnings and reach the portraits. The same index in both arrays
 * means the same column.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Scenes;

/// <summary>The row of the three assistants' portraits and earnings that both home-arrival screens show.</summary>
static class AssistantEarningsRows
{
    public static (Text[] rows, GameObject[] portraits) Build(RectTransform group, Sprite portraitIcon)
    {
        var rows = new Text[3];
        var portraits = new GameObject[3];
        for (int k = 0; k < 3; k++)
        {
            // Centres the columns on the group: k = 0, 1, 2 gives -280, 0, 280. Labels 260 wide
            // leave a gap of 20 between neighbours.
            float x = (k - 1) * 280f;
            var portrait = InterfaceBuild.Place(group, "Portrait" + (k + 1), new Placement { Anchor = Anchors.Center, Position = new(x, 40f), Size = new(120f, 120f) });
            InterfaceBuild.Panel(portrait, ScreenColors.SecondaryFace, 60f);
            var face = portrait.gameObject.AddComponent<Image>();
            face.sprite = portraitIcon;
            face.preserveAspect = true;
            portraits[k] = portrait.gameObject;
            // Starts empty; the amount is left to the caller.
            rows[k] = InterfaceBuild.Label(InterfaceBuild.Place(group, "Earnings" + (k + 1), new Placement { Anchor = Anchors.Center, Position = new(x, -60f), Size = new(260f, 70f) }),
                "", 46f, ScreenColors.Ink, TextAnchor.MiddleCenter, bold: true);
        }
        return (rows, portraits);
    }
}
