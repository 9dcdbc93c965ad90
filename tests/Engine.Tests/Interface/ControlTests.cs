/*
 * Drives the interactive controls through a headless 1080 by 1920 host and checks the state and
 * events they produce. Each test creates its own host first, builds a small canvas, then queues
 * taps, drags, keys or text and steps frames so the controls can react. Screen points are worked
 * out from the canvas centre at (540, 960). The layout test sends no input: it calls
 * InterfaceRuntime.UpdateLayout itself and compares world corners with positions computed by hand.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Engine.Tests.Interface;

public class ControlTests
{
    [Fact]
    public void Slider_follows_presses_and_drags_along_its_track()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var track = Ui.Image(canvas.transform, "slider", new Vector2(400, 60));
        var slider = track.gameObject.AddComponent<Slider>();
        var fill = RectTransform.Create("fill", track.transform);
        fill.Stretch();
        slider.fillRect = fill;
        slider.minValue = 10;
        slider.maxValue = 20;
        var seen = new List<float>();
        slider.onValueChanged.AddListener(seen.Add);

        // The track is 400 wide and centred on 540, so it spans 340 to 740. A tap at 640 is
        // 300/400 = 0.75 along, which gives 10 + 0.75 * 10 = 17.5.
        host.Tap(new Vector2(540 + 100, 960)); // three quarters along
        Assert.Equal(17.5f, slider.value, 3);
        Assert.Equal(0.75f, fill.anchorMax.X, 3);

        // The drag ends at x = -60, far left of the track, so the value must clamp to minValue
        // instead of running below it.
        host.Drag(new Vector2(540, 960), new Vector2(540 - 600, 960), frames: 5);
        Assert.Equal(10f, slider.value, 3);
        Assert.Equal(10f, seen[^1], 3);

        // Whole numbers apply to values set from code too: 13.6 rounds to 14.
        slider.wholeNumbers = true;
        slider.value = 13.6f;
        Assert.Equal(14f, slider.value);
        int before = seen.Count;
        // The silent setter must still change the value, which the last assertion relies on, while
        // leaving the listener's list as long as before.
        slider.SetValueWithoutNotify(12f);
        Assert.Equal(before, seen.Count);

        slider.interactable = false;
        // A tap at 730 is 0.975 along and would give 20 after rounding, so a value still at 12
        // shows the disabled slider ignored it.
        host.Tap(new Vector2(540 + 190, 960));
        Assert.Equal(12f, slider.value);
    }

    [Fact]
    public void Toggles_flip_on_tap_and_a_group_keeps_one_on()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var groupObj = RectTransform.Create("group", canvas.transform);
        var group = groupObj.gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            var img = Ui.Image(groupObj, "t" + i, new Vector2(100, 100), new Vector2(-200 + 200 * i, 0));
            toggles[i] = img.gameObject.AddComponent<Toggle>();
            var check = Ui.Image(img.transform, "check", new Vector2(50, 50));
            // The check mark sits over the toggle's centre, where the taps land; taking it out of
            // raycasts leaves the toggle's own image as the one hit.
            check.raycastTarget = false;
            toggles[i].graphic = check;
            toggles[i].group = group;
        }
        var changes = new List<string>();
        // A for loop has one shared i, so each listener captures its own copy k; otherwise the
        // entries would all be logged with index 3.
        for (int i = 0; i < 3; i++) { int k = i; toggles[i].onValueChanged.AddListener(on => changes.Add($"{k}:{on}")); }

        host.Tap(Ui.Center(toggles[0]));
        Assert.True(toggles[0].isOn);
        Assert.True(toggles[0].graphic.enabled);
        // Turning on the third toggle must turn off the first through the group, and its check
        // graphic must go with it.
        host.Tap(Ui.Center(toggles[2]));
        Assert.Equal(new[] { false, false, true }, toggles.Select(t => t.isOn));
        Assert.False(toggles[0].graphic.enabled);
        // the only one on stays on unless the group allows none
        host.Tap(Ui.Center(toggles[2]));
        Assert.True(toggles[2].isOn);
        // With allowSwitchOff set, the same tap that was just refused now leaves the group with
        // nothing on.
        group.allowSwitchOff = true;
        host.Tap(Ui.Center(toggles[2]));
        Assert.False(group.AnyTogglesOn());
        // The order matters: the old toggle reports off before the new one reports on. The refused
        // tap adds no entry, so listeners never hear of a change that did not happen.
        Assert.Equal(new[] { "0:True", "0:False", "2:True", "2:False" }, changes);
    }

    [Fact]
    public void Input_field_takes_typing_after_a_tap_and_ends_the_edit()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var box = Ui.Image(canvas.transform, "field", new Vector2(600, 100), new Vector2(0, 300));
        var field = box.gameObject.AddComponent<InputField>();
        var label = Ui.Rect(box.transform, "text", new Vector2(580, 90)).gameObject.AddComponent<Text>();
        label.raycastTarget = false;
        field.textComponent = label;
        field.characterLimit = 8;
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        // Events are queued for a frame number, so the next frame is host.Frame + 1 and the Step
        // after it delivers them. The field has no focus yet, so this text must be dropped.
        host.Input.Text(host.Frame + 1, "ignored");
        host.Step();
        Assert.Equal("", field.text);

        host.Tap(Ui.Center(field));
        Assert.True(field.isFocused);
        host.Input.Text(host.Frame + 1, "渔夫<b>");
        host.Step();
        Assert.Equal("渔夫<b>", field.text);
        Assert.StartsWith("渔夫<b>", label.text);
        // If "<b>" were read as a markup tag, its three characters would not be counted and
        // characterCount would fall short of the label's text.
        Assert.Equal(label.text.Length, label.characterCount); // shown as typed, not as a tag

        host.PressKey(Key.Backspace);
        // Backspace has already removed ">", and the "\b" inside the typed text removes "b",
        // leaving three characters. Only five more fit under the limit of 8, so "X1234" is kept
        // and "567" is dropped.
        host.Input.Text(host.Frame + 1, "\bX1234567");
        host.Step();
        Assert.Equal("渔夫<X1234", field.text); // the limit holds
        Assert.Empty(ended);

        // Enter both drops the focus and reports the final text, exactly once.
        host.PressKey(Key.Enter);
        Assert.False(field.isFocused);
        Assert.Equal(new[] { "渔夫<X1234" }, ended);

        // a tap elsewhere also ends an edit
        host.Tap(Ui.Center(field));
        // The field covers x 240 to 840 and y 1210 to 1310, so (100, 100) is clear of it. Losing
        // focus this way reports the end of the edit although the text did not change.
        host.Tap(new Vector2(100, 100));
        Assert.False(field.isFocused);
        Assert.Equal(2, ended.Count);
    }

    [Fact]
    public void Layout_groups_place_active_children_with_padding_spacing_and_alignment()
    {
        using var host = new HeadlessHost(1080, 1920);
        var canvas = Canvas.Create("ui");
        var column = Ui.Rect(canvas.transform, "column", new Vector2(400, 600));
        var v = column.gameObject.AddComponent<VerticalLayoutGroup>();
        // The offsets are left, right, top and bottom, so 400 - 10 - 20 leaves an inner width of
        // 370.
        v.padding = new RectOffset(10, 20, 30, 40);
        v.spacing = 5;
        v.childAlignment = TextAnchor.UpperCenter;
        var a = Ui.Rect(column, "a", new Vector2(100, 50));
        var off = Ui.Rect(column, "off", new Vector2(100, 50));
        // An inactive child must take neither a slot nor a spacing gap; otherwise b would end up
        // 55 lower than expected.
        off.gameObject.SetActive(false);
        var b = Ui.Rect(column, "b", new Vector2(200, 80));
        InterfaceRuntime.UpdateLayout();
        // Corner 0 is the bottom-left one. Subtracting the screen centre gives coordinates
        // relative to the canvas middle, where the expected values are worked out.
        Vector2 Min(RectTransform r) { var c = new Vector3[4]; r.GetWorldCorners(c); return new Vector2(c[0].X, c[0].Y) - new Vector2(540, 960); }
        // column spans x -200..200, y -300..300; inner width 370 starting at -190
        Assert.Equal(new Vector2(-190 + (370 - 100) / 2f, 300 - 30 - 50), Min(a));
        // Working down from the top edge at 300: padding 30, a's height 50, one gap of 5, then b's
        // own 80 puts its bottom at 135.
        Assert.Equal(new Vector2(-190 + (370 - 200) / 2f, 300 - 30 - 50 - 5 - 80), Min(b));

        v.childAlignment = TextAnchor.LowerRight;
        // Controlled children are stretched to the full 370, so right alignment has no slack left
        // to shift them and b starts at -190. Lower alignment rests the last child on the bottom
        // padding, at -300 + 40.
        v.controlChildWidth = true;
        InterfaceRuntime.UpdateLayout();
        Assert.Equal(370f, a.rect.width, 3);
        Assert.Equal(new Vector2(-190, -300 + 40), Min(b));

        var grid = Ui.Rect(canvas.transform, "grid", new Vector2(330, 400));
        var g = grid.gameObject.AddComponent<GridLayoutGroup>();
        g.cellSize = new Vector2(100, 100);
        g.spacing = new Vector2(10, 10);
        var cells = Enumerable.Range(0, 5).Select(i => Ui.Rect(grid, "c" + i, new Vector2(7, 7))).ToArray();
        // Three cells and two gaps need 320 of the 330; a fourth would need 430.
        InterfaceRuntime.UpdateLayout();
        // three columns fit in 330: rows of three, left to right, top to bottom
        Assert.Equal(new Vector2(-165 + 220, 200 - 100), Min(cells[2]));
        // Cell 4 is the second of the second row: one step of 110 to the right, and its bottom
        // lies 100 + 10 + 100 = 210 below the top edge.
        Assert.Equal(new Vector2(-165 + 110, 200 - 210), Min(cells[4]));
        // The grid's cellSize replaces the 7 by 7 the children were created with.
        Assert.Equal(new Vector2(100, 100), cells[4].rect.size);

        var row = Ui.Rect(canvas.transform, "row", new Vector2(600, 100));
        var h = row.gameObject.AddComponent<HorizontalLayoutGroup>();
        h.spacing = 10;
        // Right alignment keeps the order: r2 ends at the right edge, 300, and r1 stands 10 to its
        // left. Each child is centred vertically on its own, so the bottoms are at -20 and -30,
        // half of each height.
        h.childAlignment = TextAnchor.MiddleRight;
        var r1 = Ui.Rect(row, "r1", new Vector2(100, 40));
        var r2 = Ui.Rect(row, "r2", new Vector2(50, 60));
        InterfaceRuntime.UpdateLayout();
        Assert.Equal(new Vector2(300 - 50 - 10 - 100, -20), Min(r1));
        Assert.Equal(new Vector2(300 - 50, -30), Min(r2));
    }
}
