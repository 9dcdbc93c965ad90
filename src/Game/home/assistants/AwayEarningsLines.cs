using System.Globalization;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Home.Pets;

namespace IsleAngler.Game.Home.Assistants;

/// <summary>
/// The lines both home-arrival screens show of the assistants' away earnings: the time bar against the
/// away cap and the pets' bonus on a total.
/// </summary>
public static class AwayEarningsLines
{
    /// <summary>Hours away, limited to the cap (whole hours), as a fill and "N.NN/Chr".</summary>
    public static void ShowAwayTime(Image fill, Text text)
    {
        float hours = IdleFishingManager.GetQueuedIdleSeconds() / 3600f;
        float cap = MathF.Round(IdleFishingManager.GetMaxAwayMinutes() / 60f, MidpointRounding.ToEven);
        if (hours > cap) hours = cap;
        if (fill != null) fill.fillAmount = cap > 0f ? hours / cap : 0f;
        if (text != null) text.text = hours.ToString("N2", CultureInfo.InvariantCulture) + "/" + cap.ToString(CultureInfo.InvariantCulture) + "hr";
    }

    /// <summary>The pets' bonus line on a total; false (nothing shown) when the bonus comes to no coins.</summary>
    public static bool ShowPetBonus(Text text, long total)
    {
        float share = PetManager.GetTotalPetBonus();
        long bonus = PetManager.BonusOn(total, share);
        if (bonus <= 0 || text == null) return false;
        text.text = "+" + (share * 100f).ToString("N2", CultureInfo.InvariantCulture)
            + "% 同伴奖励: <sprite=0> <color=#fed843>" + UtilFunctions.FormatBigNumber(bonus) + "</color>";
        text.gameObject.SetActive(true);
        UtilFunctions.Pop(text.gameObject, 0f);
        return true;
    }

    public static string Coins(long amount) => "<sprite=0> " + UtilFunctions.FormatBigNumber(amount);
}
