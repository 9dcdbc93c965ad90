namespace IsleAngler.Game.Foundation;

public class FloatingCoinGain : FloatingCurrencyGain
{
}
