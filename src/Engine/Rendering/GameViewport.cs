using System.Numerics;

namespace IsleAngler.Engine.Rendering;

/// <summary>
/// Where the 9:16 game view sits in a window of any size (centred, with bars), and how window
/// coordinates (top-left origin) map to game-view pixels (bottom-left origin).
/// </summary>
public readonly struct GameViewport
{
    public const int AspectWidth = 9;
    public const int AspectHeight = 16;

    /// <summary>Top-left corner of the view in window pixels.</summary>
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    public GameViewport(int x, int y, int width, int height)
    {
        X = x;
        Y = y;
        Width = width;
        Height = height;
    }

    /// <summary>The largest 9:16 rectangle centred in the window.</summary>
    public static GameViewport Fit(int windowWidth, int windowHeight)
    {
        int ww = Math.Max(1, windowWidth), wh = Math.Max(1, windowHeight);
        int w, h;
        if ((long)ww * AspectHeight > (long)wh * AspectWidth)
        {
            h = wh;
            w = Math.Max(1, (int)Math.Round(wh * (double)AspectWidth / AspectHeight));
        }
        else
        {
            w = ww;
            h = Math.Max(1, (int)Math.Round(ww * (double)AspectHeight / AspectWidth));
        }
        return new GameViewport((ww - w) / 2, (wh - h) / 2, w, h);
    }

    /// <summary>A window point as game-view pixels from the bottom-left (outside the view gives values outside it).</summary>
    public Vector2 WindowToView(Vector2 window) => new(window.X - X, Height - (window.Y - Y));

    public bool Contains(Vector2 window) => window.X >= X && window.X < X + Width && window.Y >= Y && window.Y < Y + Height;
}
