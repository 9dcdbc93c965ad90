/*
 * Turns look ids into colours for shirt, trousers, hair, skin and hat by dictionary lookup. The
 * first four pass their own table and a Palette colour to Pick, while the two hat methods share
 * one table of body and band pairs. A null or unknown id gives the Palette colour instead of an
 * exception.
 */
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Art;

/// <summary>
/// The colours the look ids stand for on the shared character model, until the look catalogue gives
/// them materials. Unknown ids keep the model's own colours.
/// </summary>
public static class LookColors
{
    /// <summary>
    /// Keys match exactly, case included, so "red" misses and gets the fallback. A key can mean
    /// another colour in another table: "Green" is #4FAE5A here but #4D6B3A for trousers.
    /// </summary>
    static readonly Dictionary<string, Color> Shirts = new()
    {
        ["Red"] = Palette.Hex("#D9483B"), ["Blue"] = Palette.Hex("#3D8FD9"), ["Green"] = Palette.Hex("#4FAE5A"),
        ["Yellow"] = Palette.Hex("#F2C230"), ["White"] = Palette.Hex("#F4F1E8"), ["Black"] = Palette.Hex("#33343B"),
        ["Purple"] = Palette.Hex("#8C5BC7"), ["Orange"] = Palette.Hex("#F08A2E"), ["Teal"] = Palette.Hex("#2BB3A8"),
        ["Pink"] = Palette.Hex("#F28BB3"), ["Navy"] = Palette.Hex("#283E6B"), ["Brown"] = Palette.Hex("#8A5A3C"),
    };

    static readonly Dictionary<string, Color> Trousers = new()
    {
        ["White"] = Palette.Hex("#EDE9DF"), ["Blue"] = Palette.Hex("#2E4E7A"), ["Brown"] = Palette.Hex("#6E4A32"),
        ["Black"] = Palette.Hex("#2A2B30"), ["Khaki"] = Palette.Hex("#C2AE7E"), ["Navy"] = Palette.Hex("#22345A"),
        ["Green"] = Palette.Hex("#4D6B3A"), ["Gray"] = Palette.Hex("#7D8088"),
    };

    static readonly Dictionary<string, Color> HairColors = new()
    {
        ["BrownDark"] = Palette.Hex("#5A3A22"), ["Brown"] = Palette.Hex("#8A5A34"), ["Blonde"] = Palette.Hex("#E8C36A"),
        ["Black"] = Palette.Hex("#26221F"), ["Red"] = Palette.Hex("#B5482A"), ["Gray"] = Palette.Hex("#A9A9AE"),
        ["White"] = Palette.Hex("#EEEDE8"), ["Blue"] = Palette.Hex("#4A6FD1"),
    };

    static readonly Dictionary<string, Color> Skins = new()
    {
        ["Skin1"] = Palette.Hex("#FBE1C9"), ["Skin2"] = Palette.Hex("#F6D0AE"), ["Skin3"] = Palette.Hex("#F3C9A0"),
        ["Skin4"] = Palette.Hex("#D9A37A"), ["Skin5"] = Palette.Hex("#B07A52"), ["Skin6"] = Palette.Hex("#7E5436"),
    };

    // hat body and band
    static readonly Dictionary<string, (Color body, Color band)> Hats = new()
    {
        ["StrawHat"] = (Palette.Hat, Palette.Red),
        ["CaptainHat"] = (Palette.Hex("#F4F1E8"), Palette.Hex("#283E6B")),
        ["FishermanHat"] = (Palette.Hex("#F2C230"), Palette.Hex("#B8901E")),
        ["Beanie"] = (Palette.Hex("#D9483B"), Palette.Hex("#F4F1E8")),
        ["SunHat"] = (Palette.Hex("#F6B6C8"), Palette.Hex("#FFFFFF")),
        ["Bandana"] = (Palette.Hex("#3D8FD9"), Palette.Hex("#F4F1E8")),
    };

    /// <summary>
    /// The "Blue" entry has the same value as Palette.Shirt, so an unknown id looks just like the
    /// blue shirt.
    /// </summary>
    public static Color Shirt(string id) => Pick(Shirts, id, Palette.Shirt);
    public static Color Pants(string id) => Pick(Trousers, id, Palette.Shorts);
    public static Color HairColor(string id) => Pick(HairColors, id, Palette.Hair);
    public static Color Skin(string id) => Pick(Skins, id, Palette.Skin);

    /// <summary>"" and "None" wear no hat; any other id wears one (unknown ids the straw hat).</summary>
    public static bool HasHat(string id) => !string.IsNullOrEmpty(id) && id != "None";
    /// <summary>
    /// Does not test for a bare head: "" and "None" have no entry and still give the straw hat's
    /// colour, so HasHat must decide whether a hat is drawn.
    /// </summary>
    public static Color Hat(string id) => id != null && Hats.TryGetValue(id, out var h) ? h.body : Palette.Hat;
    /// <summary>
    /// Falls back to red, the band of the StrawHat entry, so an unknown id gets a matching body and
    /// band.
    /// </summary>
    public static Color HatBand(string id) => id != null && Hats.TryGetValue(id, out var h) ? h.band : Palette.Red;

    /// <summary>
    /// The null test must come first, because TryGetValue throws on a null key.
    /// </summary>
    static Color Pick(Dictionary<string, Color> table, string id, Color fallback) =>
        id != null && table.TryGetValue(id, out var c) ? c : fallback;
}
