using System.Globalization;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Home.Pets;

namespace IsleAngler.Game.Home.Assistants;

/// <summary>
/// What both home-arrival screens show of the assistants' away earnings: a row per bought assistant,
/// the time bar against the away cap, the pets' bonus on a total, and the collect buttons.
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

    /// <summary>The running total, popped in as it grows.</summary>
    public static void ShowTotal(Text text, long total)
    {
        if (text == null) return;
        text.text = Coins(total);
        text.gameObject.SetActive(true);
        UtilFunctions.Pop(text.gameObject, 0f);
    }

    /// <summary>Shows the row and portrait of each bought assistant with its queued earnings; hides the others.</summary>
    public static void ShowAssistantRows(Text[] rows, GameObject[] portraits)
    {
        for (int k = 0; k < rows.Length; k++)
        {
            bool bought = BuildableManager.IsBuildableUnlocked(BuildableID.IdleFishingPersons[k]);
            rows[k].Live()?.gameObject.SetActive(bought);
            portraits[k].Live()?.SetActive(bought);
            if (rows[k] != null) rows[k].text = Coins(IdleFishingManager.GetQueuedIdleEarnings(k));
        }
    }

    /// <summary>
    /// Flies assistant <paramref name="index"/>'s queued earnings out of its row (through
    /// <paramref name="fly"/>) and hides the row; true while more bought assistants follow.
    /// </summary>
    public static bool FlyAssistantRow(Text[] rows, int index, Action<System.Numerics.Vector3, long> fly)
    {
        var row = index < rows.Length ? rows[index] : null;
        if (row != null)
        {
            fly(row.transform.position, IdleFishingManager.GetQueuedIdleEarnings(index));
            row.gameObject.SetActive(false);
        }
        Pop();
        int bought = IdleFishingManager.Instance.Live()?.GetNumberOfUnlockedIdleFishingPeople() ?? 0;
        return index + 1 < bought;
    }

    /// <summary>The pop sound and tick each row and fish make as they leave.</summary>
    public static void Pop()
    {
        SoundEffects.PlaySound(SoundEffects.Sound.POP);
        if (FishingSettings.GetHapticFeedback()) Haptics.Selection();
    }

    /// <summary>Collect always; collect double only once the intro is over.</summary>
    public static void ShowCollectButtons(GameObject next, GameObject doubleUp)
    {
        next.Live()?.SetActive(true);
        bool offerDouble = IntroTutorial.GetCurrentTutorialStep() == TutorialStep.Complete;
        doubleUp.Live()?.SetActive(offerDouble);
        if (next != null) UtilFunctions.Pop(next, 0f);
        if (offerDouble && doubleUp != null) UtilFunctions.Pop(doubleUp, 0f);
    }

    /// <summary>A total with the pets' bonus on it, held at the largest amount rather than wrapping.</summary>
    public static long WithPetBonus(long total)
    {
        long bonus = PetManager.BonusOn(total, PetManager.GetTotalPetBonus());
        return total > long.MaxValue - bonus ? long.MaxValue : total + bonus;
    }
}
