/*
 * Recolours the Text and Image on its own object when ButtonAvailabilityToggle passes on the
 * state.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>One text or image of a button with its own available and unavailable colours.</summary>
public class ButtonAvailabilityToggleComponent : Behaviour
{
    public Color availableColor;
    public Color unavailableColor;
    public Text text;
    public Image image;

    bool _found;

    protected override void Awake() => Find();

    void Find()
    {
        // The lookup runs once, even if it finds nothing, and replaces whatever the two fields
        // held.
        if (_found) return;
        _found = true;
        text = GetComponent<Text>();
        image = GetComponent<Image>();
    }

    public void SetAvailable(bool available)
    {
        // Needed here too, since a call can arrive before Awake has run.
        Find();
        Color c = available ? availableColor : unavailableColor;
        if (text != null) text.color = c;
        if (image != null) image.color = c;
    }
}
