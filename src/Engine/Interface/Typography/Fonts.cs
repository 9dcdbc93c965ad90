using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Interface.Typography;

/// <summary>
/// The shipped fonts (assets/fonts: a Latin face with a CJK face behind it) and the names that
/// rich text's font tag can switch to. A name may stand for a font drawn bold.
/// </summary>
public static class Fonts
{
    public const string LatinFile = "DejaVuSans.ttf";
    public const string CjkFile = "DroidSansFallbackFull.ttf";

    static FontAsset _default, _cjk;
    static bool _loadFailed;
    static string _folder;
    static readonly Dictionary<string, (FontAsset font, bool bold)> Named = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The assets/fonts folder: next to the program, else found walking up from it (tests).</summary>
    public static string Folder => _folder ??= FindFolder(AppContext.BaseDirectory);

    public static string FindFolder(string start)
    {
        string here = Path.Combine(start, "assets", "fonts");
        if (File.Exists(Path.Combine(here, LatinFile))) return here;
        for (var d = new DirectoryInfo(start); d != null; d = d.Parent)
        {
            string candidate = Path.Combine(d.FullName, "assets", "fonts");
            if (File.Exists(Path.Combine(candidate, LatinFile))) return candidate;
        }
        return here;
    }

    /// <summary>The default font: Latin, falling back to the CJK face per glyph. Null when the files are missing.</summary>
    public static FontAsset Default
    {
        get
        {
            if (_default == null && !_loadFailed) LoadShipped();
            return _default;
        }
    }

    /// <summary>The CJK face (which also has Latin letters), falling back to nothing.</summary>
    public static FontAsset Cjk
    {
        get
        {
            if (_default == null && !_loadFailed) LoadShipped();
            return _cjk;
        }
    }

    static void LoadShipped()
    {
        try
        {
            var latin = new FontAsset("DejaVuSans", TrueTypeFace.Load(Path.Combine(Folder, LatinFile)));
            var cjk = new FontAsset("DroidSansFallback", TrueTypeFace.Load(Path.Combine(Folder, CjkFile)));
            latin.AddFallback(cjk);
            _default = latin;
            _cjk = cjk;
            Register(latin.Name, latin);
            Register(cjk.Name, cjk);
        }
        catch (Exception e)
        {
            _loadFailed = true;
            Log.Error($"interface fonts could not be loaded from '{Folder}': {e.Message}");
        }
    }

    /// <summary>Makes a name usable in the font tag (for example a display face's name mapped to a bold font).</summary>
    public static void Register(string name, FontAsset font, bool bold = false)
    {
        if (string.IsNullOrEmpty(name) || font == null) return;
        Named[name] = (font, bold);
    }

    public static bool TryGet(string name, out FontAsset font, out bool bold)
    {
        if (_default == null && !_loadFailed) LoadShipped();
        if (name != null && Named.TryGetValue(name, out var e)) { font = e.font; bold = e.bold; return true; }
        font = null;
        bold = false;
        return false;
    }
}
