using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Maths;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>A tab of the customisation screen: picks the part of the look the rows below change.</summary>
public class StyleCategoryButton : Behaviour
{
    public StyleCategory styleCategory;
    public GameObject selectedIndicator;
    public Image button;
    public Image buttonShadow;
    public Color buttonSelectedColor;
    public Color buttonShadowSelectedColor;
    public Color buttonNotSelectedColor;
    public Color buttonShadowNotSelectedColor;
    public bool selected;

    protected override void Awake()
    {
        // the colours it was built with are its resting colours
        if (button != null) buttonNotSelectedColor = button.color;
        if (buttonShadow != null) buttonShadowNotSelectedColor = buttonShadow.color;
    }

    public void SetSelected(bool value)
    {
        selected = value;
        if (button != null) button.color = value ? buttonSelectedColor : buttonNotSelectedColor;
        if (buttonShadow != null) buttonShadow.color = value ? buttonShadowSelectedColor : buttonShadowNotSelectedColor;
        selectedIndicator.Live()?.SetActive(value);
    }

    /// <summary>Bound to the button.</summary>
    public void Trigger() => CharacterCustomizationPanel.Instance.Live()?.SetStyleCategory(styleCategory);
}
