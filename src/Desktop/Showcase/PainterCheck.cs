using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Desktop.Showcase;

/// <summary>
/// Paints a panel straight through the interface hook (until the interface toolkit draws one):
/// a translucent card, a textured badge, and a stripe clipped to the card, so orientation,
/// textures and clipping of the painter show in the render check.
/// </summary>
internal sealed class PainterCheck : Behaviour
{
    readonly Vertex2D[] _v = new Vertex2D[4];
    readonly int[] _quad = { 0, 1, 2, 0, 2, 3 };
    Texture2D _badge;

    protected override void Awake()
    {
        _badge = new Texture2D("badge", 32, 32) { Smooth = false };
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
        {
            // bottom rows red, top rows yellow: shows which way up the picture lands
            var c = y < 16 ? new Color32(220, 70, 60, 255) : new Color32(250, 210, 70, 255);
            if ((x / 8 + y / 8) % 2 == 0) c = new Color32((byte)(c.r * 0.8f), (byte)(c.g * 0.8f), (byte)(c.b * 0.8f), 255);
            _badge.SetPixel(x, y, c);
        }
        _badge.Apply();
    }

    protected override void OnEnable() => InterfaceHooks.DrawInterface += Paint;
    protected override void OnDisable() => InterfaceHooks.DrawInterface -= Paint;

    void Rect(IPainter2D p, Texture2D tex, float x, float y, float w, float h, Color32 c)
    {
        _v[0] = new Vertex2D(new Vector2(x, y), new Vector2(0, 0), c);
        _v[1] = new Vertex2D(new Vector2(x, y + h), new Vector2(0, 1), c);
        _v[2] = new Vertex2D(new Vector2(x + w, y + h), new Vector2(1, 1), c);
        _v[3] = new Vertex2D(new Vector2(x + w, y), new Vector2(1, 0), c);
        p.Draw(tex, _v, _quad);
    }

    void Paint(IPainter2D p)
    {
        float w = Screen.width, h = Screen.height;
        float cx = w * 0.06f, cy = h * 0.86f, cw = w * 0.88f, ch = h * 0.1f;
        Rect(p, null, cx, cy, cw, ch, new Color32(255, 255, 255, 200));
        Rect(p, _badge, cx + ch * 0.15f, cy + ch * 0.15f, ch * 0.7f, ch * 0.7f, new Color32(255, 255, 255, 255));
        p.SetClip(new Rect(cx, cy, cw, ch));
        Rect(p, null, cx + cw * 0.3f, cy + ch * 0.35f, cw, ch * 0.3f, new Color32(40, 140, 220, 255));
        p.SetClip(null);
    }
}
