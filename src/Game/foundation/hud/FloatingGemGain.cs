/*
 * Gives pearl tokens their own type and template name; the flight is inherited.
 */
namespace IsleAngler.Game.Foundation.Hud;

public class FloatingGemGain : FloatingCurrencyGain
{
}
