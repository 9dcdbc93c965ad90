/*
 * Builds two demonstration screens out of canvas elements: one card with two rich-text lines, and
 * a grid of tiles sized to fill a fixed area. Both start by registering a coin sprite, which is
 * painted pixel by pixel on first use and then shared, so that their labels can show it inline.
 * Elements go through one placement helper that positions them by their centre, and texts through
 * a second helper built on it.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Desktop.Showcase;

/// <summary>Interface pieces of the showcase scenes: a card with Chinese rich text and an inline sprite, and a grid of labelled tiles.</summary>
internal static class InterfaceShowcase
{
    static Sprite _coin;

    /// <summary>A gold coin for the inline sprite tag.</summary>
    static Sprite Coin()
    {
        if (_coin != null) return _coin;
        const int n = 64;
        var tex = new Texture2D("coin", n, n);
        for (int y = 0; y < n; y++)
        for (int x = 0; x < n; x++)
        {
            // Adding 0.5 measures from the pixel's centre, which keeps the disc symmetric in an
            // even-sized texture.
            float dx = x + 0.5f - n / 2f, dy = y + 0.5f - n / 2f, d = MathF.Sqrt(dx * dx + dy * dy);
            // Opacity is full up to 30 pixels from the centre and falls to nothing at 31, which
            // smooths the edge.
            float cover = Math.Clamp(n / 2f - 1f - d, 0f, 1f);
            bool rim = d > n * 0.36f;
            var c = rim ? new Color32(214, 150, 30, 255) : new Color32(252, 204, 64, 255);
            // A diagonal glint inside the rim, where x exceeds y by 7 to 13: pixel (40, 30) gets
            // it.
            if (!rim && dx - dy > 6 && dx - dy < 14) c = new Color32(255, 236, 150, 255);
            c.a = (byte)(cover * 255);
            tex.SetPixel(x, y, c);
        }
        tex.Apply();
        return _coin = Sprite.Whole("coin", tex);
    }

    static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size) =>
        RectTransform.Create(name, parent, new Placement { Anchor = anchor, Position = pos, Size = size, Pivot = Anchors.Center });

    static Text Label(Transform parent, string name, string content, float size, Color color, Vector2 anchor, Vector2 pos, Vector2 box)
    {
        var t = Rect(parent, name, anchor, pos, box).gameObject.AddComponent<Text>();
        t.richText = true;
        t.fontSize = size;
        t.color = color;
        t.alignment = TextAnchor.MiddleCenter;
        t.text = content;
        return t;
    }

    /// <summary>A card near the top of the view.</summary>
    public static void Card()
    {
        TextSprites.Register(new[] { Coin() });
        var canvas = Canvas.Create("Interface");
        // The centre sits 170 below the top anchor and the card is 240 high, so its upper edge is
        // 50 below the anchor.
        var card = Rect(canvas.transform, "Card", new Vector2(0.5f, 1f), new Vector2(0, -170), new Vector2(960, 240));
        var bg = card.gameObject.AddComponent<Image>();
        bg.sprite = BuiltinSprites.RoundedCorner;
        bg.type = ImageType.Sliced;
        bg.cornerRadius = 48;
        bg.color = new Color(1f, 1f, 1f, 0.86f);
        Label(card, "Title", "<b>今日渔获</b>  <color=#E0503C>金枪鱼</color> ×3", 64, new Color(0.16f, 0.24f, 0.32f, 1f),
            new Vector2(0.5f, 0.5f), new Vector2(0, 42), new Vector2(900, 90));
        Label(card, "Reward", "奖励 <sprite=0><color=#C98A12> 1.2K</color>  <size=36>Isle Angler</size>", 48, new Color(0.25f, 0.32f, 0.4f, 1f),
            new Vector2(0.5f, 0.5f), new Vector2(0, -52), new Vector2(900, 80));
    }

    /// <summary>Tiles with a label each, as a busy screen has: count interface elements in all.</summary>
    public static void Grid(int count)
    {
        TextSprites.Register(new[] { Coin() });
        var canvas = Canvas.Create("Interface");
        // A tile is two elements, an image and a text, hence half the count; an odd one is
        // dropped. Rows round up: 44 gives 22 tiles in 5 rows. Below 2 there are no rows and h is
        // infinite, but the loop never runs.
        int cols = 5, rows = (count / 2 + cols - 1) / cols;
        float w = 1080f / cols, h = 1500f / rows;
        for (int i = 0; i < count / 2; i++)
        {
            int cx = i % cols, cy = i / cols;
            // Positions run right and down from the top left corner. With 44 elements a cell is
            // 216 by 300, so the first tile is centred at (108, -350).
            var tile = Rect(canvas.transform, "Tile", new Vector2(0, 1), new Vector2(w * (cx + 0.5f), -200 - h * (cy + 0.5f)), new Vector2(w - 12, h - 10));
            var img = tile.gameObject.AddComponent<Image>();
            img.sprite = BuiltinSprites.RoundedCorner;
            img.type = ImageType.Sliced;
            img.cornerRadius = 16;
            img.color = new Color(1f, 1f, 1f, 0.55f);
            Label(tile, "Label", $"鱼 {i} <sprite=0>", 30, new Color(0.1f, 0.2f, 0.3f, 1f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(w - 16, h - 12));
        }
    }
}
