using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Widgets;

/// <summary>Paints a button in the palette's primary or secondary colours when it is created.</summary>
public class ButtonColors : Behaviour
{
    public enum ButtonType
    {
        Primary = 0,
        Secondary = 1,
    }

    public ButtonType buttonType = ButtonType.Secondary;
    public Image buttonImage;
    public Image buttonShadow;
    public Text buttonText;

    protected override void Awake()
    {
        var palette = ColorReference.Instance;
        if (palette == null) return;
        bool primary = buttonType == ButtonType.Primary;
        if (buttonImage != null) buttonImage.color = primary ? palette.buttonPrimary : palette.buttonSecondary;
        if (buttonShadow != null) buttonShadow.color = primary ? palette.buttonPrimaryShadow : palette.buttonSecondaryShadow;
        if (buttonText != null) buttonText.color = primary ? palette.buttonPrimaryText : palette.buttonSecondaryText;
    }

    /// <summary>Stores the type only; the colours were applied at creation.</summary>
    public void Set(ButtonType type) => buttonType = type;
}
