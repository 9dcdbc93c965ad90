/*
 * Checks the game's own sprites by reading pixels from their textures. One test matches the inline
 * text icons to their indices, the other checks that the stretchable button and panel shapes have
 * usable borders. Both use AlphaAt to look for an opaque middle and a clear corner.
 */
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Rendering;
using IsleAngler.Game.Art;

namespace IsleAngler.Game.Tests.Screens;

public class GameSpritesTests
{
    /// <summary>
    /// Takes fractions of the sprite's rectangle, not of the whole texture. Using width - 1 keeps a
    /// fraction of 1 on the last pixel: at width 64, 0.5 reads column 31 and 1 reads column 63.
    /// </summary>
    static byte AlphaAt(Sprite s, float fx, float fy)
        => s.Texture.GetPixel((int)(s.PixelRect.x + fx * (s.PixelRect.width - 1)), (int)(s.PixelRect.y + fy * (s.PixelRect.height - 1))).a;

    [Fact]
    public void Inline_icons_sit_at_their_indices_and_are_solid_shapes_on_clear_ground()
    {
        GameSprites.Install();
        var expected = new Dictionary<int, Sprite>
        {
            [0] = GameSprites.Coin, [1] = GameSprites.Pearl, [2] = GameSprites.Compendium, [4] = GameSprites.JobBoard,
            [5] = GameSprites.Basket, [6] = GameSprites.Treat, [8] = GameSprites.Shell, [9] = GameSprites.Reputation,
        };
        for (int i = 0; i < 10; i++)
        {
            // Indices 3 and 7 are missing from the table, so the lookup gives null and no sprite
            // may be registered there.
            Assert.Same(expected.GetValueOrDefault(i), TextSprites.Get(i));
            if (!expected.TryGetValue(i, out var s)) continue;
            Assert.Equal(255, AlphaAt(s, 0.5f, 0.5f));
            Assert.Equal(0, AlphaAt(s, 0f, 1f));
        }
        Assert.Equal(8, expected.Values.Distinct().Count());
    }

    [Fact]
    public void Button_and_panel_shapes_slice_inside_their_pictures()
    {
        foreach (var s in new[] { GameSprites.Button, GameSprites.ButtonShadow, GameSprites.Panel, GameSprites.PanelShadow })
        {
            var b = s.Border;
            // The left and right borders, and likewise top and bottom, must add up to less than
            // the picture, or no middle would be left to stretch.
            Assert.True(b.X + b.Z < s.PixelRect.width && b.Y + b.W < s.PixelRect.height, s.Name);
            // the middle of the slice is opaque, the corner outside the rounding is not
            Assert.Equal(255, AlphaAt(s, 0.5f, 0.5f));
            Assert.True(AlphaAt(s, 0.02f, 0.98f) < 40, s.Name);
        }
    }
}
