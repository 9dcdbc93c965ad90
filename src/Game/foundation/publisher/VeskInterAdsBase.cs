/*
 * Requests an interstitial through VeskManager whenever its object is enabled outside panel
 * registration.
 */
using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Publisher;

/// <summary>An interstitial shown when its panel opens.</summary>
public class VeskInterAdsBase : Behaviour
{
    public bool needDelayShowInter;
    public float delayTimer;

    protected override void OnEnable()
    {
        if (UIPanelSwitcher.RegisteringPanels) return;
        // delayTimer counts only with needDelayShowInter set; 0 shows at once.
        VeskManager.Instance.ShowInter(needDelayShowInter ? delayTimer : 0f);
    }
}
