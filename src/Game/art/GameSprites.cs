using System.Numerics;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Art;

/// <summary>
/// The interface sprites we draw by code: the inline icons of rich text (by index: 0 coin, 1 pearl,
/// 2 compendium, 4 job board, 5 basket, 6 treat, 8 shell, 9 reputation) and the nine-sliced rounded
/// button and panel shapes, each also with a soft shadow. Built once, on first use.
/// </summary>
public static class GameSprites
{
    static bool _built;
    static Sprite[] _inline;
    static Sprite _coin, _pearl, _compendium, _jobBoard, _basket, _treat, _shell, _reputation;
    static Sprite _button, _buttonShadow, _panel, _panelShadow;

    public static Sprite Coin { get { Build(); return _coin; } }
    public static Sprite Pearl { get { Build(); return _pearl; } }
    public static Sprite Compendium { get { Build(); return _compendium; } }
    public static Sprite JobBoard { get { Build(); return _jobBoard; } }
    public static Sprite Basket { get { Build(); return _basket; } }
    public static Sprite Treat { get { Build(); return _treat; } }
    public static Sprite Shell { get { Build(); return _shell; } }
    public static Sprite Reputation { get { Build(); return _reputation; } }

    /// <summary>Rounded raised button, nine-sliced; tint it with the image colour.</summary>
    public static Sprite Button { get { Build(); return _button; } }
    public static Sprite ButtonShadow { get { Build(); return _buttonShadow; } }
    /// <summary>Rounded outlined panel, nine-sliced.</summary>
    public static Sprite Panel { get { Build(); return _panel; } }
    public static Sprite PanelShadow { get { Build(); return _panelShadow; } }

    /// <summary>The rich-text sprite sheet by index (indices without an icon are null).</summary>
    public static IReadOnlyList<Sprite> InlineSheet { get { Build(); return _inline; } }

    /// <summary>Builds the sprites and registers the inline sheet with rich text.</summary>
    public static void Install()
    {
        Build();
        TextSprites.Register(_inline);
    }

    static void Build()
    {
        if (_built) return;
        _built = true;
        int s = IconPainter.Size;
        var sheet = new Texture2D("interface-icons", s * 8, s);
        var painters = new (string name, Action<ArtCanvas> paint)[]
        {
            ("coin", IconPainter.Coin), ("pearl", IconPainter.Pearl), ("compendium", IconPainter.Compendium),
            ("jobBoard", IconPainter.JobBoard), ("basket", IconPainter.Basket), ("treat", IconPainter.Treat),
            ("shell", IconPainter.Shell), ("reputation", IconPainter.Reputation),
        };
        var icons = new Sprite[painters.Length];
        for (int i = 0; i < painters.Length; i++)
        {
            var canvas = new ArtCanvas(s, s);
            painters[i].paint(canvas);
            canvas.CopyTo(sheet, i * s, 0);
            icons[i] = new Sprite(painters[i].name, sheet, new Rect(i * s, 0, s, s));
        }
        sheet.Apply();
        (_coin, _pearl, _compendium, _jobBoard, _basket, _treat, _shell, _reputation) =
            (icons[0], icons[1], icons[2], icons[3], icons[4], icons[5], icons[6], icons[7]);
        _inline = new Sprite[10];
        _inline[0] = _coin;
        _inline[1] = _pearl;
        _inline[2] = _compendium;
        _inline[4] = _jobBoard;
        _inline[5] = _basket;
        _inline[6] = _treat;
        _inline[8] = _shell;
        _inline[9] = _reputation;

        _button = Shape("button", 96, c => PanelPainter.Button(c, 2, 30, false), new Vector4(36, 42, 36, 36));
        _buttonShadow = Shape("button-shadow", 112, c => PanelPainter.Button(c, 10, 30, true), new Vector4(46, 56, 46, 46));
        _panel = Shape("panel", 128, c => PanelPainter.Panel(c, 2, 40, false), new Vector4(46, 46, 46, 46));
        _panelShadow = Shape("panel-shadow", 176, c => PanelPainter.Panel(c, 24, 40, true), new Vector4(68, 68, 68, 68));
    }

    static Sprite Shape(string name, int size, Action<ArtCanvas> paint, Vector4 border)
    {
        var canvas = new ArtCanvas(size, size);
        paint(canvas);
        var tex = new Texture2D(name, size, size);
        canvas.CopyTo(tex, 0, 0);
        tex.Apply();
        return Sprite.Whole(name, tex, border);
    }
}
