/*
 * Checks how screen points and touches are matched to graphics, and what buttons and scroll views
 * make of them. Some tests call InterfaceRuntime.Raycast directly; others queue touches on a
 * HeadlessHost and step it so that events reach the controls. Stack supplies three overlapping
 * squares for the hit tests, Recorder counts a button's events, and OverProbe samples the event
 * system from inside a frame. The screen is 1080 by 1920, so an unmoved graphic is centred on
 * (540, 960).
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Input;

namespace IsleAngler.Engine.Tests.Interface;

public class PointerTests
{
    /// <summary>Three overlapping squares: a, then a's child c, then b (drawn in that order).</summary>
    sealed class Stack : IDisposable
    {
        /// <summary>
        /// Field initialisers run from top to bottom, so the host exists before the canvas is
        /// created. Keep these two in this order.
        /// </summary>
        public readonly HeadlessHost Host = new(1080, 1920);
        public readonly Canvas Canvas = Canvas.Create("ui");
        public readonly Image A, B, C;
        public Vector2 Middle => new(540, 960);

        public Stack()
        {
            // The squares reach 150, 100 and 50 from the middle, so moving the point sideways
            // leaves b first, then c, then a. B is added to the canvas after A, which puts it
            // above A and A's child.
            A = Ui.Image(Canvas.transform, "a", new Vector2(300, 300));
            C = Ui.Image(A.transform, "c", new Vector2(200, 200));
            B = Ui.Image(Canvas.transform, "b", new Vector2(100, 100));
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void The_last_drawn_graphic_under_the_point_wins()
    {
        using var s = new Stack();
        Assert.Same(s.B, InterfaceRuntime.Raycast(s.Middle));
        // At 80 to the side the point is past b's 50 but within c's 100; at 130 only a is left,
        // and at 200 nothing.
        Assert.Same(s.C, InterfaceRuntime.Raycast(s.Middle + new Vector2(80, 0)));
        Assert.Same(s.A, InterfaceRuntime.Raycast(s.Middle + new Vector2(130, 0)));
        Assert.Null(InterfaceRuntime.Raycast(s.Middle + new Vector2(200, 0)));

        var all = new List<Graphic>();
        InterfaceRuntime.RaycastAll(s.Middle, all);
        // The list runs from the topmost graphic down, the reverse of the draw order.
        Assert.Equal(new Graphic[] { s.B, s.C, s.A }, all);

        s.B.raycastTarget = false;
        Assert.Same(s.C, InterfaceRuntime.Raycast(s.Middle));
        s.C.gameObject.SetActive(false);
        Assert.Same(s.A, InterfaceRuntime.Raycast(s.Middle));

        // sibling order is draw order
        s.B.raycastTarget = true;
        // C is still inactive here, so with b moved below a, a is the top graphic.
        s.B.transform.SetAsFirstSibling();
        Assert.Same(s.A, InterfaceRuntime.Raycast(s.Middle));
    }

    [Theory]
    [InlineData(0, 0, "second")]   // equal orders: the later canvas draws on top
    [InlineData(5, 0, "first")]
    [InlineData(-1, 3, "second")]
    [InlineData(2, 1, "first")]
    public void Canvases_stack_by_sorting_order(int firstOrder, int secondOrder, string expected)
    {
        using var host = new HeadlessHost(1080, 1920);
        var first = Canvas.Create("first", firstOrder);
        var second = Canvas.Create("second", secondOrder);
        Ui.Image(first.transform, "first", new Vector2(100, 100)).color = IsleAngler.Engine.Maths.Color.red;
        Ui.Image(second.transform, "second", new Vector2(100, 100)).color = IsleAngler.Engine.Maths.Color.blue;
        Assert.Equal(expected, InterfaceRuntime.Raycast(new Vector2(540, 960)).name);

        // what a touch finds is what was drawn last
        var painter = new RecordingPainter();
        InterfaceRuntime.Draw(painter);
        Assert.Equal(2, painter.Calls.Count);
        // The last recorded call is the topmost canvas: its red is 255 when the red "first" image
        // was drawn last and 0 when the blue one was.
        byte red = painter.Calls[^1].Vertices[0].color.r;
        Assert.Equal(expected == "first" ? 255 : 0, red);
    }

    [Fact]
    public void Canvas_groups_let_touches_through_or_keep_controls_from_responding()
    {
        using var s = new Stack();
        var group = s.B.gameObject.AddComponent<CanvasGroup>();
        // B is still drawn on top, but the touch passes through it to c.
        group.blocksRaycasts = false;
        Assert.Same(s.C, InterfaceRuntime.Raycast(s.Middle));

        // a group that is not interactable still catches the touch, but its button does not click
        group.blocksRaycasts = true;
        group.interactable = false;
        var button = s.B.gameObject.AddComponent<Button>();
        var below = s.C.gameObject.AddComponent<Button>();
        int clicks = 0, belowClicks = 0;
        button.onClick.AddListener(() => clicks++);
        below.onClick.AddListener(() => belowClicks++);
        s.Host.Tap(s.Middle);
        Assert.Equal(0, clicks);
        // The button underneath must stay silent too: a blocked control swallows the touch and
        // does not hand it on.
        Assert.Equal(0, belowClicks);

        group.interactable = true;
        s.Host.Tap(s.Middle);
        Assert.Equal(1, clicks);

        // a group further up that ignores its parents starts afresh
        var top = s.A.gameObject.AddComponent<CanvasGroup>();
        // A group on a also covers its child c, while b is a sibling and keeps its own settings.
        // At 80 to the side b is out of reach, so nothing is hit.
        top.blocksRaycasts = false;
        Assert.Same(s.B, InterfaceRuntime.Raycast(s.Middle));
        Assert.Null(InterfaceRuntime.Raycast(s.Middle + new Vector2(80, 0)));
        var inner = s.C.gameObject.AddComponent<CanvasGroup>();
        // Ignoring the parent groups frees c from a's blocksRaycasts = false, so it can be hit
        // again although a still cannot.
        inner.ignoreParentGroups = true;
        Assert.Same(s.C, InterfaceRuntime.Raycast(s.Middle + new Vector2(80, 0)));
    }

    [Fact]
    public void Masks_hide_their_children_from_touches_outside_them()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var view = Ui.Image(canvas.transform, "view", new Vector2(200, 200));
        view.gameObject.AddComponent<Mask>();
        var inside = Ui.Image(view.transform, "long", new Vector2(100, 800));
        // The mask covers y 860 to 1060 and the child 560 to 1360. Both points lie on the child,
        // but only 1050 is inside the mask as well.
        Assert.Same(inside, InterfaceRuntime.Raycast(new Vector2(540, 1050)));
        Assert.Null(InterfaceRuntime.Raycast(new Vector2(540, 1300)));
    }

    [Fact]
    public void Pointer_over_interface_is_known_for_the_touches_of_the_frame()
    {
        using var s = new Stack();
        bool? seenOver = null, seenOff = null;
        // The answer is sampled in Update, while the frame's touches are current, and not after
        // Step has returned.
        var probe = new GameObject("probe").AddComponent<OverProbe>();
        s.Host.Input.Down(s.Host.Frame + 1, s.Middle);
        s.Host.Step();
        seenOver = probe.lastOver;
        // The point (10, 10) is clear of the squares, so the answer must follow the finger's
        // present position and not where it went down.
        s.Host.Input.Move(s.Host.Frame + 1, new Vector2(10, 10));
        s.Host.Step();
        seenOff = probe.lastOver;
        s.Host.Input.Up(s.Host.Frame + 1, new Vector2(10, 10));
        s.Host.Step();
        Assert.True(seenOver);
        Assert.False(seenOff);
        // No touch has the id 3, and an unknown finger must count as not over the interface.
        Assert.False(EventSystem.current.IsPointerOverGameObject(3));
    }

    sealed class OverProbe : Behaviour
    {
        public bool lastOver;
        protected internal override void Update()
        {
            // With no touch the last answer is kept. The longer name is needed because within this
            // namespace plain Input means the namespace, not the class.
            if (Engine.Input.Input.touchCount > 0) lastOver = EventSystem.current.IsPointerOverGameObject(Engine.Input.Input.GetTouch(0).fingerId);
        }
    }

    sealed class Recorder
    {
        public int Down, Up, Click;
        public Recorder(Button b)
        {
            b.onPointerDown.AddListener(() => Down++);
            b.onPointerUp.AddListener(() => Up++);
            b.onClick.AddListener(() => Click++);
        }
    }

    /// <summary>
    /// The button is 300 by 150, so an offset of 60 is still on it and 400 is well outside. This
    /// separates clicks lost to dragging from clicks lost to leaving the button.
    /// </summary>
    public static TheoryData<Vector2, Vector2, int> Gestures => new()
    {
        // press offset, release offset from the button's centre, clicks expected
        { Vector2.Zero, Vector2.Zero, 1 },
        { Vector2.Zero, new Vector2(6, -4), 1 },     // jitter inside the threshold
        { Vector2.Zero, new Vector2(60, 0), 0 },     // dragged beyond it, released over the button
        { Vector2.Zero, new Vector2(400, 0), 0 },    // released elsewhere
        { new Vector2(400, 0), Vector2.Zero, 0 },    // pressed elsewhere, released over the button
    };

    [Theory]
    [MemberData(nameof(Gestures))]
    public void A_click_is_a_release_over_the_pressed_button_without_a_drag(Vector2 press, Vector2 release, int clicks)
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var button = Ui.Button(canvas.transform, "button", new Vector2(300, 150));
        var rec = new Recorder(button);
        Vector2 c = Ui.Center(button);
        // Equal offsets make a press that stays in place for the drag's frames, which must still
        // count as a click.
        host.Drag(c + press, c + release, frames: 4);
        Assert.Equal(clicks, rec.Click);
        bool pressedOnButton = press == Vector2.Zero;
        Assert.Equal(pressedOnButton ? 1 : 0, rec.Down);
        // The button that took the press also gets the release, wherever the finger is lifted; a
        // press begun elsewhere gives it neither event.
        Assert.Equal(pressedOnButton ? 1 : 0, rec.Up);
        Assert.False(button.isPressed);
    }

    [Fact]
    public void Press_feedback_tints_or_scales_the_target_while_held()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var tinted = Ui.Button(canvas.transform, "tinted", new Vector2(200, 100), new Vector2(-300, 0));
        var scaled = Ui.Button(canvas.transform, "scaled", new Vector2(200, 100), new Vector2(300, 0));
        scaled.transition = Transition.Scale;

        // Down is queued without an Up, so the button stays held after the step and its pressed
        // look can be read.
        host.Input.Down(host.Frame + 1, Ui.Center(tinted));
        host.Step();
        Assert.Equal(tinted.pressedColor, tinted.targetGraphic.tint);
        host.Input.Up(host.Frame + 1, Ui.Center(tinted));
        host.Step();
        Assert.Equal(tinted.normalColor, tinted.targetGraphic.tint);

        host.Input.Down(host.Frame + 1, Ui.Center(scaled));
        host.Step();
        Assert.Equal(scaled.pressedScale, scaled.transform.localScale.X, 4);
        host.Input.Up(host.Frame + 1, Ui.Center(scaled));
        host.Step();
        Assert.Equal(1f, scaled.transform.localScale.X, 4);

        // The disabled look is checked after one more frame and needs no touch.
        tinted.interactable = false;
        host.Step();
        Assert.Equal(tinted.disabledColor, tinted.targetGraphic.tint);
    }

    [Fact]
    public void A_drag_starting_on_a_button_inside_a_scroll_view_scrolls_and_does_not_click()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var view = Ui.Image(canvas.transform, "view", new Vector2(600, 600));
        view.gameObject.AddComponent<Mask>();
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        var content = Ui.Rect(view.transform, "content", new Vector2(600, 2000));
        content.pivot = new Vector2(0.5f, 1f);
        // Anchor and pivot both sit at the top, so at position zero the content's top meets the
        // view's top, and Y grows as the content is dragged up.
        content.anchorMin = content.anchorMax = new Vector2(0.5f, 1f);
        content.anchoredPosition = Vector2.Zero;
        scroll.content = content;
        var button = Ui.Button(content, "row", new Vector2(500, 150));
        ((RectTransform)button.transform).anchorMin = ((RectTransform)button.transform).anchorMax = new Vector2(0.5f, 1f);
        ((RectTransform)button.transform).anchoredPosition = new Vector2(0, -200);
        var rec = new Recorder(button);

        Vector2 at = Ui.Center(button);
        host.Drag(at, at + new Vector2(0, 300), frames: 6);
        // The press reaches the button before the gesture is known to be a drag, so Down and Up
        // are both reported, and only the click is withheld.
        Assert.Equal(0, rec.Click);
        Assert.Equal(1, rec.Down);
        Assert.Equal(1, rec.Up);
        Assert.True(content.anchoredPosition.Y > 200f, $"content at {content.anchoredPosition}");

        // with scrolling switched off the same gesture neither scrolls nor clicks
        scroll.enabled = false;
        // Speed left over from the first drag is cleared, so that only the second gesture could
        // move the content.
        scroll.velocity = Vector2.Zero;
        Vector2 before = content.anchoredPosition;
        // The centre is read again because the first drag moved the button along with the content.
        host.Drag(Ui.Center(button), Ui.Center(button) + new Vector2(0, 300), frames: 6);
        Assert.Equal(before, content.anchoredPosition);
        Assert.Equal(0, rec.Click);
    }
}
