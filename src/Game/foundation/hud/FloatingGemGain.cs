namespace IsleAngler.Game.Foundation;

public class FloatingGemGain : FloatingCurrencyGain
{
}
