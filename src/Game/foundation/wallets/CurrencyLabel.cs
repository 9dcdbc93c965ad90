using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Foundation.Wallets;

/// <summary>
/// What the balance labels share: subscribe on the first frame, refresh at once and on every change.
/// The text is the inline currency sprite (before, after or both) around the abbreviated balance.
/// </summary>
public abstract class CurrencyLabel : Behaviour
{
    public bool prependIcon;
    public bool appendIcon;

    protected abstract Text Label { get; }
    protected abstract int SpriteIndex { get; }
    protected abstract double Balance { get; }
    protected abstract bool Subscribe(Action refresh);
    protected abstract void Unsubscribe(Action refresh);

    bool _subscribed;

    protected override void Start()
    {
        _subscribed = Subscribe(Refresh);
        Refresh();
    }

    protected override void OnDestroy()
    {
        if (_subscribed) Unsubscribe(Refresh);
    }

    public void Refresh()
    {
        if (Label == null) return;
        string sprite = "<sprite=" + SpriteIndex.ToString(System.Globalization.CultureInfo.InvariantCulture) + ">";
        Label.text = (prependIcon ? sprite + " " : "") + UtilFunctions.FormatBigNumber(Balance) + (appendIcon ? " " + sprite : "");
    }
}
