using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>
/// One look item on the customisation screen: its picture, a mark while it is worn, and a tap that
/// wears it. Each family keeps its item in a field of its own.
/// </summary>
public abstract class LookSelector<TItem> : Behaviour where TItem : class
{
    public GameObject selectedIndicator;

    /// <summary>The item's id ("" without an item).</summary>
    public abstract string ItemId { get; }

    public void Set(TItem item)
    {
        Keep(item);
        Draw(item);
    }

    public void SetSelected(bool value) => selectedIndicator.Live()?.SetActive(value);

    /// <summary>Bound to the selector's button: wears the item; the look manager then tells the screen.</summary>
    public void Trigger()
    {
        if (ItemId != "") Equip(ItemId);
    }

    protected abstract void Keep(TItem item);
    protected abstract void Draw(TItem item);
    protected abstract void Equip(string id);
}

/// <summary>A look item drawn as a swatch of its material's colour.</summary>
public abstract class SwatchSelector<TItem> : LookSelector<TItem> where TItem : class
{
    static readonly Color Warm = Color.FromHex("#FFF4D6");

    /// <summary>
    /// The swatch of a material: its colour times the warm white at half strength, plus its glow, so
    /// the swatch matches the item as the lit character wears it.
    /// </summary>
    public static Color SwatchColor(Material material)
    {
        if (material == null) return Color.clear;
        Color c = material.color, e = material.GetColor("_EmissionColor");
        return new Color(
            c.r * Warm.r * 0.5f + e.r,
            c.g * Warm.g * 0.5f + e.g,
            c.b * Warm.b * 0.5f + e.b,
            Math.Min(1f, c.a * Warm.a * 0.5f + e.a));
    }

    protected static void Paint(Image display, Material material)
    {
        if (display != null) display.color = SwatchColor(material);
    }
}
