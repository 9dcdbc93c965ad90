/*
 * Turns a click into one call on a UIPanelSwitcher: Awake hooks Trigger to the button beside it,
 * and Trigger picks the call from buttonType. Extra steps for the shop and map ids follow the
 * switch.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;

namespace IsleAngler.Game.Foundation.Panels;

/// <summary>A button that sets, opens, closes or goes back from a panel.</summary>
public class UIPanelButton : Behaviour
{
    public enum ButtonType
    {
        Set = 0,
        Open = 1,
        Close = 2,
        Back = 3,
    }

    public string panelID = "";
    public ButtonType buttonType;
    public UIPanel.TransitionType transitionType;
    public UIPanelSwitcher uiPanelSwitcher;
    public Button button;
    public GameObject safeImage;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        button.Live()?.onClick.AddListener(Trigger);
        // A switcher assigned beforehand wins; otherwise the nearest one above this object is
        // used.
        if (uiPanelSwitcher == null) uiPanelSwitcher = GetComponentInParent<UIPanelSwitcher>();
    }

    public void Trigger()
    {
        if (uiPanelSwitcher != null)
        {
            switch (buttonType)
            {
                case ButtonType.Set: uiPanelSwitcher.SetPanel(panelID, transitionType); break;
                case ButtonType.Open: uiPanelSwitcher.OpenPanel(panelID, transitionType); break;
                case ButtonType.Close: uiPanelSwitcher.ClosePanel(panelID); break;
                // SetPanel records the panel being left, so after A to B, Back shows A and a
                // second Back shows B, unless one is excluded from breadcrumbs.
                case ButtonType.Back: uiPanelSwitcher.SetPanel(uiPanelSwitcher.previousPanelId, transitionType); break;
            }
        }
        // Depends on panelID alone, so it runs for any button type and even without a switcher.
        if (panelID == PanelIds.Shop) SceneRole.Find<IShopPanel>()?.SetDefaultSubPanel();
        if (panelID == PanelIds.Map)
        {
            if (safeImage != null)
            {
                safeImage.SetActive(true);
                Invoke(nameof(HideSafeImage), 1f);
            }
            else Log.Warning("Vesk报错！");
        }
    }

    public void HideSafeImage()
    {
        if (safeImage != null) safeImage.SetActive(false);
    }
}
