/*
 * Spreads one available or unavailable state over the graphics of a button. SetAvailable picks a
 * background and an edge colour for the state and paints them on the assigned parts and lists.
 * Components with colours of their own get the flag instead and choose for themselves. PriceTag
 * drives it from a wallet balance.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>
/// Colours a button for available or unavailable. It only colours: the button stays enabled and its
/// handler tests the condition again.
/// </summary>
public class ButtonAvailabilityToggle : Behaviour
{
    public Image buttonBackground;
    public Image buttonEdge;
    public List<ButtonAvailabilityToggleComponent> buttonAvailabilityToggleComponents = new();
    /// <summary>
    /// Plain texts and images take the edge colour, to stand out on the background; the inverse
    /// lists take the background colour, for parts that lie on the edge colour.
    /// </summary>
    public List<Text> buttonTexts = new();
    public List<Text> buttonTextsInverse = new();
    public List<Image> buttonImages = new();
    public List<Image> buttonImagesInverse = new();
    public Color availableColor;
    public Color availableEdgeColor;
    public Color unavailableColor;
    public Color unavailableEdgeColor;

    public void SetAvailable(bool available)
    {
        Color background = available ? availableColor : unavailableColor;
        Color edge = available ? availableEdgeColor : unavailableEdgeColor;
        // Parts left unassigned and empty list entries are skipped, so a button needs to fill in
        // only what it has.
        if (buttonBackground != null) buttonBackground.color = background;
        if (buttonEdge != null) buttonEdge.color = edge;
        foreach (var t in buttonTexts) if (t != null) t.color = edge;
        foreach (var t in buttonTextsInverse) if (t != null) t.color = background;
        foreach (var i in buttonImages) if (i != null) i.color = edge;
        foreach (var i in buttonImagesInverse) if (i != null) i.color = background;
        foreach (var c in buttonAvailabilityToggleComponents) if (c != null) c.SetAvailable(available);
    }
}
