namespace IsleAngler.Game.Foundation;

public class FloatingKibbleGain : FloatingCurrencyGain
{
}
