/*
 * Checks how a 9:16 view is fitted into a window and how window points map into it.
 */
using System.Numerics;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Engine.Tests.Rendering;

public class GameViewportTests
{
    /// <summary>
    /// At 1000 × 1000 the width 562.5 is cut to 562 and the left bar is (1000 - 562) / 2 = 219. An
    /// empty window still yields a 1 × 1 view.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 960, 370, 0, 540, 960)]    // bars left and right
    [InlineData(540, 1200, 0, 120, 540, 960)]    // bars above and below
    [InlineData(1000, 1000, 219, 0, 562, 1000)]
    [InlineData(0, 0, 0, 0, 1, 1)]
    public void The_view_is_the_largest_centred_9_by_16_rectangle(int ww, int wh, int x, int y, int w, int h)
    {
        var vp = GameViewport.Fit(ww, wh);
        Assert.Equal((x, y, w, h), (vp.X, vp.Y, vp.Width, vp.Height));
    }

    [Fact]
    public void Window_points_become_view_pixels_from_the_bottom_left()
    {
        var vp = GameViewport.Fit(1280, 960); // view at x 370..910
        // Window y grows downwards and view y upwards, so the top edge maps to 960.
        Assert.Equal(new Vector2(0, 960), vp.WindowToView(new Vector2(370, 0)));     // top-left corner
        Assert.Equal(new Vector2(540, 0), vp.WindowToView(new Vector2(910, 960)));   // bottom-right corner
        Assert.Equal(new Vector2(270, 480), vp.WindowToView(new Vector2(640, 480)));
        // x = 100 falls in the left bar, which ends at 370.
        Assert.False(vp.Contains(new Vector2(100, 480)));
    }
}
