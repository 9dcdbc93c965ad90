/*
 * Gives coin tokens their own type, which HUD lists to clear them mid-flight.
 */
namespace IsleAngler.Game.Foundation.Hud;

public class FloatingCoinGain : FloatingCurrencyGain
{
}
