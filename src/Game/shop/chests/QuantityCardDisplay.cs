using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>A card face that shows an amount: set hides it as "x" and the amount, showing it comes later.</summary>
public abstract class QuantityCardDisplay : Behaviour
{
    public Text quantityText;

    public void Set(int quantity)
    {
        if (quantityText == null) return;
        quantityText.gameObject.SetActive(false);
        quantityText.text = "x" + quantity.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowQuantity() => quantityText.Live()?.gameObject.SetActive(true);
}

/// <summary>The treat card face.</summary>
public class KibbleCardDisplay : QuantityCardDisplay { }

/// <summary>The pearl card face.</summary>
public class PearlCardDisplay : QuantityCardDisplay { }

/// <summary>The reputation card face.</summary>
public class ReputationCardDisplay : QuantityCardDisplay { }
