/*
 * Checks scripted input at two levels. One test queues pointer events for coming frames and lets a
 * component record the touch phase the engine reports in Update; the other parses text lines and
 * polls single frames directly, with no host step.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;

namespace IsleAngler.Engine.Tests.Input;

public class InputTests : HostedTest
{
    class PhaseRecorder : Behaviour
    {
        public readonly List<TouchPhase> Phases = new();
        protected internal override void Update()
        {
            if (Engine.Input.Input.touchCount > 0) Phases.Add(Engine.Input.Input.GetTouch(0).phase);
        }
    }

    [Fact]
    public void A_drag_reports_began_moved_stationary_ended()
    {
        var rec = new GameObject("r").AddComponent<PhaseRecorder>();
        _host.Step();
        // Events are queued for frames not yet run. The touch begins at f, moves at f + 1, has no
        // event at f + 2 and so is stationary, and ends at f + 3. The fifth step has no touch and
        // records nothing.
        int f = _host.Frame + 1;
        _host.Input.Down(f, new Vector2(10, 10));
        _host.Input.Move(f + 1, new Vector2(20, 10));
        _host.Input.Up(f + 3, new Vector2(20, 10));
        _host.Step(5);
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, rec.Phases);
    }

    [Fact]
    public void Script_lines_parse_and_bad_lines_are_reported()
    {
        var s = ScriptedInput.Parse(new[] { "# comment", "3 tap 100 200", "5 key Escape", "" });
        var frame = new InputFrame();
        s.Poll(3, frame);
        Assert.True(frame.PointerDown);
        Assert.Equal(new Vector2(100, 200), frame.PointerPosition);
        frame.Clear();
        s.Poll(5, frame);
        Assert.Contains(Key.Escape, frame.KeysPressed);
        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(new[] { "1 tap 5 5", "x jump" }));
        Assert.Contains("line 2", e.Message);
    }
}
