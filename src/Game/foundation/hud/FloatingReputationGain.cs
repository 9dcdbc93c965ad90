namespace IsleAngler.Game.Foundation;

public class FloatingReputationGain : FloatingCurrencyGain
{
}
