/*
 * Exercises small interface widgets one at a time: the spotlight, the tall-screen resizer, rarity
 * colours, the child-fitting box, the pie chart, the price tag and the screen clamp. Each test
 * first creates a ScreensWorld, whose static Canvas then serves as parent for the rectangles built
 * by hand. Fields are set on the component directly, time is moved with Step or StepSeconds where
 * the widget needs it, and the resulting transforms, colours or texts are read back. Disposing the
 * world ends each test.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

public class WidgetTests
{
    /// <summary>
    /// Builds a FocusRect by hand and needs a live ScreensWorld, because it parents everything to
    /// the shared canvas. The frame starts at 10 by 10 and the target at 300 by 120, so a matching
    /// size later can only come from Play. The safe image starts inactive for the same reason:
    /// finding it active shows that Play switched it on.
    /// </summary>
    static FocusRect Spotlight(out RectTransform target)
    {
        var canvas = ScreensWorld.Canvas;
        target = InterfaceBuild.Place(canvas, "Target", new Placement { Anchor = Anchors.Center, Position = new(100f, 50f), Size = new(300f, 120f) });
        var frame = InterfaceBuild.Place(canvas, "Spotlight", new Placement { Anchor = Anchors.Center, Size = new(10f, 10f) });
        frame.gameObject.AddComponent<CanvasGroup>();
        var hole = InterfaceBuild.Fill(frame, "Hole");
        var safe = InterfaceBuild.Fill(canvas, "Safe");
        safe.gameObject.SetActive(false);
        var focus = frame.gameObject.AddComponent<FocusRect>();
        focus.hole = hole;
        focus.safeImage = safe.gameObject;
        focus.transitionTime = 0.5f;
        return focus;
    }

    /// <summary>
    /// Follows one spotlight through its phases: at the moment of Play it has scale 5, alpha 0 and
    /// already the target's size; after the 0.5 second transition it is opaque; then it pulses
    /// until Play is called again.
    /// </summary>
    [Fact]
    public void SpotlightShrinksOntoItsTargetThenPulsesForeverAndFollowsIt()
    {
        using var world = new ScreensWorld();
        var focus = Spotlight(out var target);
        focus.Play(target, circularHole: true);
        Assert.True(focus.hole.gameObject.activeSelf);
        Assert.True(focus.safeImage.activeSelf);
        Assert.Equal(new Vector3(5f), focus.transform.localScale);
        Assert.Equal(0f, focus.canvasGroup.alpha);
        Assert.Equal(new Vector2(300f, 120f), focus.rectTransform.sizeDelta);

        world.StepSeconds(0.5f);
        Assert.Equal(1f, focus.canvasGroup.alpha);
        // By 0.85 seconds after Play the safe image, which Play switched on, must be off again.
        world.StepSeconds(0.35f);
        Assert.False(focus.safeImage.activeSelf);

        // several pulses later it still swings between 1 and 1.25
        float min = float.MaxValue, max = 0f;
        // The seeds make the first sample replace both extremes. The ranges leave 0.05 of slack at
        // each end, since a sampled frame need not land exactly on the peak of 1.25 or the trough
        // of 1.
        for (int i = 0; i < 300; i++)
        {
            world.Step();
            float s = focus.transform.localScale.X;
            min = Math.Min(min, s);
            max = Math.Max(max, s);
        }
        Assert.InRange(max, 1.2f, 1.25f);
        Assert.InRange(min, 1f, 1.05f);

        // The target moves and changes size without a second Play, so a single step has to be
        // enough for the spotlight to copy both.
        target.anchoredPosition = new Vector2(-200f, 300f);
        target.sizeDelta = new Vector2(80f, 80f);
        world.Step();
        Assert.Equal(target.position, focus.rectTransform.position);
        Assert.Equal(new Vector2(80f, 80f), focus.rectTransform.sizeDelta);

        // Replaying in the middle of a pulse must restart from scale 5 and alpha 0, and a
        // non-circular spotlight turns the hole object off.
        focus.Play(target, circularHole: false);
        Assert.False(focus.hole.gameObject.activeSelf);
        Assert.Equal(new Vector3(5f), focus.transform.localScale);
        Assert.Equal(0f, focus.canvasGroup.alpha);
    }

    /// <summary>
    /// The threshold is a height of twice the width: 2400/1080 is about 2.22 and is resized, while
    /// 1920/1080 (1.78) and 1999/1000 (1.999) are not. The last case sits just under the limit to
    /// pin it down.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 22.22222f, -44.44444f, 2304f, true)]
    [InlineData(1080, 1920, 0f, 0f, 1920f, false)]
    [InlineData(1000, 1999, 0f, 0f, 1920f, false)]
    public void ScreenResizerInsetsOnlyScreensTwiceAsTallAsWide(int width, int height, float bottom, float top, float referenceHeight, bool resized)
    {
        using var world = new ScreensWorld(width: width, height: height);
        var rt = InterfaceBuild.Fill(ScreensWorld.Canvas, "Safe");
        // Starting offsets that are not zero show which ones the resizer owns. The vertical 30 and
        // -30 are overwritten in all three cases, becoming 0 on the shorter screens, while the
        // left offset of 5 survives. No step runs before the checks, so the work is done by the
        // time AddComponent returns.
        rt.offsetMin = new Vector2(5f, 30f);
        rt.offsetMax = new Vector2(-5f, -30f);
        var resizer = rt.gameObject.AddComponent<ScreenResizer>();
        Assert.Equal(bottom, rt.offsetMin.Y, 3);
        Assert.Equal(top, rt.offsetMax.Y, 3);
        Assert.Equal(5f, rt.offsetMin.X);
        Assert.Equal(referenceHeight, resizer.referenceResolution.Y, 2);
        Assert.Equal(resized, resizer.IsResized());
    }

    /// <summary>
    /// Rarities 6 and -1 lie just outside the two ends of the tested range and must give the common
    /// colour instead of failing.
    /// </summary>
    [Theory]
    [InlineData(0, "common")]
    [InlineData(1, "uncommon")]
    [InlineData(5, "masterwork")]
    [InlineData(6, "common")]
    [InlineData(-1, "common")]
    public void RarityColoursFallBackToCommon(int rarity, string expected)
    {
        using var world = new ScreensWorld();
        var palette = ColorReference.Instance;
        var colour = expected switch { "uncommon" => palette.rarityColorUncommon, "masterwork" => palette.rarityColorMasterwork, _ => palette.rarityColorCommon };
        Assert.Equal(colour, ColorReference.GetRarityColor(rarity));
    }

    /// <summary>
    /// The shadow is the rarity colour minus 0.1 in red, green and blue, with alpha kept. Red 0.05
    /// therefore becomes -0.05, which shows that the result is not held at zero.
    /// </summary>
    [Fact]
    public void RarityShadowDarkensEveryChannelWithoutClamping()
    {
        using var world = new ScreensWorld();
        ColorReference.Instance.rarityColorRare = new Color(0.05f, 0.5f, 1f, 0.7f);
        var shadow = ColorReference.GetRarityShadowColor(2);
        Assert.Equal(-0.05f, shadow.r, 5);
        Assert.Equal(0.4f, shadow.g, 5);
        Assert.Equal(0.9f, shadow.b, 5);
        Assert.Equal(0.7f, shadow.a);
    }

    /// <summary>
    /// The expected height is 145: 40 + 60 for the two active rows, 5 of margin, and 10 of padding
    /// taken four times, one more than the three children. The inactive 500 row adds no height but
    /// still counts towards the padding. Width stays at 100 because fitWidth is off.
    /// </summary>
    [Fact]
    public void FitChildContentCountsActiveChildrenButPadsForAll()
    {
        using var world = new ScreensWorld();
        var box = InterfaceBuild.Place(ScreensWorld.Canvas, "Box", new Placement { Anchor = Anchors.Center, Size = new(100f, 100f) });
        foreach (float h in new[] { 40f, 60f, 500f })
            InterfaceBuild.Place(box, "Row", new Placement { Anchor = Anchors.Top, Size = new(20f, h) });
        box.GetChild(2).gameObject.SetActive(false);
        var fit = box.gameObject.AddComponent<FitChildContent>();
        fit.fitHeight = true;
        fit.fitWidth = false;
        fit.verticalPadding = 10f;
        fit.verticalMargin = 5f;
        world.Step();
        Assert.Equal(new Vector2(100f, 40f + 60f + 5f + 10f * 4), box.sizeDelta);
    }

    [Fact]
    public void PieSlicesFillToRunningTotals()
    {
        using var world = new ScreensWorld();
        var pie = new GameObject("Pie").AddComponent<PieChart>();
        for (int i = 0; i < 3; i++) pie.pieSlices.Add(InterfaceBuild.Fill(ScreensWorld.Canvas, "Slice").gameObject.AddComponent<Image>());

        // Each slice is filled to the running sum divided by the total of 4: 1/4, 2/4, then 4/4.
        pie.Set(new List<float> { 1f, 1f, 2f });
        Assert.Equal(new[] { 0.25f, 0.5f, 1f }, pie.pieSlices.Select(s => s.fillAmount));
        // A total this close to zero empties the chart instead of being divided by. The third
        // slice gets no value here, yet it must drop from its earlier 1 to 0.
        pie.Set(new List<float> { 0f, 0.00001f });
        Assert.All(pie.pieSlices, s => Assert.Equal(0f, s.fillAmount));
        // More values than slices is reported through the log, and the call must return without
        // throwing.
        pie.Set(new List<float> { 1f, 1f, 1f, 1f });
        Assert.True(world.Logged("Trying to set more pie slices (4) than we have references to (3)!"));
    }

    [Fact]
    public void PriceTagTurnsAvailableTheMomentThePlayerCanAfford()
    {
        using var world = new ScreensWorld();
        var button = InterfaceBuild.RaisedButton(ScreensWorld.Canvas, "Buy", new Placement { Anchor = Anchors.Center, Size = new(300f, 120f) },
            "", ScreenColors.PrimaryFace, ScreenColors.PrimaryEdge, ScreenColors.PrimaryText);
        var toggle = button.button.gameObject.AddComponent<ButtonAvailabilityToggle>();
        toggle.buttonBackground = button.face;
        toggle.buttonEdge = button.edge;
        // One label plays two parts: the toggle colours it and the price tag writes its text. It
        // takes the edge colour in both states, black when unavailable and blue when available.
        toggle.buttonTexts.Add(button.label);
        toggle.availableColor = Color.green;
        toggle.availableEdgeColor = Color.blue;
        toggle.unavailableColor = Color.gray;
        toggle.unavailableEdgeColor = Color.black;
        var tag = button.button.gameObject.AddComponent<PriceTag>();
        tag.buttonAvailabilityToggle = toggle;
        tag.priceText = button.label;
        tag.currencyType = PriceTag.CurrencyType.Gem;
        world.Step();

        tag.Set(100);
        Assert.Equal("<sprite=1> 100", button.label.text);
        Assert.Equal(Color.gray, button.face.color);
        Assert.Equal(Color.black, button.edge.color);
        Assert.Equal(Color.black, button.label.color);

        // The balance goes to 99, one short of the price, and then to exactly 100. No step and no
        // second Set comes between the calls and the checks, so the tag must react to the wallet
        // change itself.
        GemWallet.IncrementGems(99);
        Assert.Equal(Color.gray, button.face.color);
        GemWallet.IncrementGems(1);
        Assert.Equal(Color.green, button.face.color);
        Assert.Equal(Color.blue, button.edge.color);
        Assert.Equal(Color.blue, button.label.color);
        Assert.True(button.button.interactable);
    }

    /// <summary>
    /// The position itself is clamped, and the 10 by 10 size plays no part. On this 540 by 960
    /// canvas, x is held to 20..510 and y to 50..920, so (-100, 5000) becomes (20, 920) and (9999,
    /// -3) becomes (510, 50).
    /// </summary>
    [Fact]
    public void KeepInScreenClampsWithinTheMargins()
    {
        using var world = new ScreensWorld();
        var rt = InterfaceBuild.Place(ScreensWorld.Canvas, "Tip", new Placement { Anchor = Vector2.Zero, Size = new(10f, 10f) });
        var keep = rt.gameObject.AddComponent<KeepInScreen>();
        keep.marginLeft = 20f;
        keep.marginRight = 30f;
        keep.marginTop = 40f;
        keep.marginBottom = 50f;
        rt.position = new Vector3(-100f, 5000f, 0f);
        world.Step();
        Assert.Equal(new Vector3(20f, 960f - 40f, 0f), rt.position);
        rt.position = new Vector3(9999f, -3f, 0f);
        world.Step();
        Assert.Equal(new Vector3(540f - 30f, 50f, 0f), rt.position);
    }
}
