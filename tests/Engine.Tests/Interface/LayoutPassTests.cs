using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Interface.Layout;

namespace IsleAngler.Engine.Tests.Interface;

/// <summary>When the frame's layout pass runs: before touches are tested, and where the drawing is.</summary>
public class LayoutPassTests : HostedTest
{
    /// <summary>Builds a column of two rows in Start and notes where the second row is in its first Update.</summary>
    sealed class ColumnScreen : Behaviour
    {
        public RectTransform Second;
        public Vector2? SeenInFirstUpdate;

        protected internal override void Start()
        {
            var column = Ui.Rect(transform, "column", new Vector2(400, 600));
            column.gameObject.AddComponent<VerticalLayoutGroup>();
            Ui.Rect(column, "first", new Vector2(400, 100));
            Second = Ui.Rect(column, "second", new Vector2(400, 100));
        }

        protected internal override void Update() => SeenInFirstUpdate ??= Second.anchoredPosition;
    }

    [Fact]
    public void A_screen_built_in_start_is_arranged_before_its_first_update()
    {
        var canvas = Canvas.Create("ui");
        var screen = canvas.gameObject.AddComponent<ColumnScreen>();
        _host.Step();
        Assert.Equal(new Vector2(200, -150), screen.SeenInFirstUpdate);
    }

    [Fact]
    public void A_row_added_without_a_touch_is_arranged_by_the_end_of_the_frame()
    {
        var canvas = Canvas.Create("ui");
        var column = Ui.Rect(canvas.transform, "column", new Vector2(400, 600));
        column.gameObject.AddComponent<VerticalLayoutGroup>();
        Ui.Rect(column, "first", new Vector2(400, 100));
        _host.Step(3);

        // a bare rectangle: nothing of it starts, so only the pass where the drawing is places it
        var second = Ui.Rect(column, "second", new Vector2(400, 100));
        _host.Step();
        Assert.Equal(new Vector2(200, -150), second.anchoredPosition);
    }
}
