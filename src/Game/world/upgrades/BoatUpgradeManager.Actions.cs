/*
 * Holds the manager's stat queries, the build and upgrade steps and the browsing of the boat
 * screen. Two ids steer it: selectedBoatId is the boat on show and may be unbuilt, while
 * activeBoatId is the one sailed and is changed here only to a built boat. Payments check cards
 * and coins first, then change the record, save, and raise OnBoatUpdated so that listeners read
 * the new state.
 */
using IsleAngler.Engine.Core;
using System.Numerics;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Upgrades;

public partial class BoatUpgradeManager
{
    // ---- stats of the active and the selected boat ----

    enum Stat { Hull, Sail, Rudder }

    /// <summary>
    /// A boat without a record counts as level 0 and so gets its base value. For rarity 2, whose
    /// top level is 12, a base of 10 and a maximum of 21 give 10 + 3/11 * 11 = 13 at level 4.
    /// </summary>
    static float StatOf(BoatData d, BoatUpgradeData u, Stat stat)
    {
        if (d == null) return 0f;
        int level = u?.level ?? 0;
        return stat switch
        {
            Stat.Hull => GetLevelValue(d.baseHull, d.maxHull, d.boatRarity, level),
            Stat.Sail => GetLevelValue(d.baseSail, d.maxSail, d.boatRarity, level),
            _ => GetLevelValue(d.baseRudder, d.maxRudder, d.boatRarity, level),
        };
    }

    /// <summary>
    /// The gain is the same at each step because stats rise evenly, so no level is needed: 10 to 21
    /// over the 11 steps of rarity 2 is 1 per level.
    /// </summary>
    static float GainOf(BoatData d, Stat stat)
    {
        if (d == null) return 0f;
        return stat switch
        {
            Stat.Hull => GetLevelGain(d.baseHull, d.maxHull, d.boatRarity),
            Stat.Sail => GetLevelGain(d.baseSail, d.maxSail, d.boatRarity),
            _ => GetLevelGain(d.baseRudder, d.maxRudder, d.boatRarity),
        };
    }

    static float Active(Stat s) => Instance is { } m ? StatOf(m.GetActiveBoatData(), m.GetActiveBoatUpgradeData(), s) : 0f;
    static float Selected(Stat s) => Instance is { } m ? StatOf(m.GetSelectedBoatData(), m.GetSelectedBoatUpgradeData(), s) : 0f;
    static float SelectedGain(Stat s) => Instance is { } m ? GainOf(m.GetSelectedBoatData(), s) : 0f;

    public static float GetActiveBoatHull() => Active(Stat.Hull);
    public static float GetActiveBoatSail() => Active(Stat.Sail);
    public static float GetActiveBoatRudder() => Active(Stat.Rudder);
    public static float GetSelectedBoatHull() => Selected(Stat.Hull);
    public static float GetSelectedBoatSail() => Selected(Stat.Sail);
    public static float GetSelectedBoatRudder() => Selected(Stat.Rudder);
    public static float GetSelectedBoatHullUpgradeValue() => SelectedGain(Stat.Hull);
    public static float GetSelectedBoatSailUpgradeValue() => SelectedGain(Stat.Sail);
    public static float GetSelectedBoatRudderUpgradeValue() => SelectedGain(Stat.Rudder);

    // ---- cards, builds and upgrades ----

    public static void IncrementBoatCard(string boatId, int quantity)
    {
        var m = Instance;
        var d = m.Live()?.GetBoatUpgradeData(boatId);
        if (d == null) return;
        d.cards += quantity;
        m.Save();
    }

    /// <summary>
    /// A missing record answers false here; CanUpgradeSelectedBoat still refuses such a boat,
    /// because the card check fails without one.
    /// </summary>
    public static bool IsSelectedBoatMaxLevel()
    {
        var m = Instance;
        var d = m.Live()?.GetSelectedBoatUpgradeData();
        return d != null && d.level >= GetMaxLevelForRarity(GetRarity(d.boatId));
    }

    public static bool HasSufficientCardsForSelectedBoat()
    {
        var m = Instance;
        var d = m.Live()?.GetSelectedBoatUpgradeData();
        var row = d != null ? GetBoatUpgradeCost(d.boatId) : null;
        return row != null && d.cards >= row.cardRequirement;
    }

    public static bool CanUpgradeSelectedBoat()
    {
        if (Instance == null || IsSelectedBoatMaxLevel() || !HasSufficientCardsForSelectedBoat()) return false;
        // The card check has already proved that a price row exists, so the cost can be read here
        // without a null test. Keep that order.
        return CoinWallet.HasSufficientCoins(GetBoatUpgradeCost(Instance.selectedBoatId).coinCost);
    }

    /// <summary>Builds (level 0 to 1) or upgrades the boat on the boat screen, paying coins and cards.</summary>
    public static void TryUpgradeSelectedBoat()
    {
        var m = Instance;
        if (m == null || !CanUpgradeSelectedBoat()) return;
        var d = m.GetSelectedBoatUpgradeData();
        // Fetched before the level rises, since the row depends on the level: a boat at level 2
        // pays row 2 and becomes level 3. Cards beyond the requirement stay, so 12 held against 10
        // leave 2.
        var row = GetBoatUpgradeCost(d.boatId);
        CoinWallet.DecrementCoins(row.coinCost);
        bool build = d.level == 0;
        d.level++;
        d.cards -= row.cardRequirement;
        if (build)
        {
            // A newly built boat becomes the sailed one at once; the Save below stores this id
            // together with the record.
            m.activeBoatId = m.selectedBoatId;
            if (m.boat != null)
            {
                m.boat.SetLocked(false);
                m.DropToShowcaseHeight();
            }
            PostTutorialGoals.CompletePostTutorialGoalStep(PostTutorialGoals.UnlockNewBoat);
            var data = m.GetBoatData(d.boatId);
            if (data != null) NotificationManager.QueueBoatUnlockNotification(data.boatName, data.GetRarityColor());
        }
        else
        {
            PostTutorialGoals.CompletePostTutorialGoalStep(PostTutorialGoals.UpgradeBoat);
        }
        m.Save();
        m.OnBoatUpdated?.Invoke();
    }

    /// <summary>Builds a boat that a bundle just gave the cards for, without goal or toast.</summary>
    public static void OnBundleBoatPurchase(string boatId)
    {
        var m = Instance;
        if (m == null) return;
        // The affordability check works on the selected boat, so the selection has to move first.
        m.selectedBoatId = boatId;
        var d = m.GetSelectedBoatUpgradeData();
        if (d != null && d.level == 0 && CanUpgradeSelectedBoat())
        {
            var row = GetBoatUpgradeCost(boatId);
            CoinWallet.DecrementCoins(row.coinCost);
            d.level = 1;
            d.cards -= row.cardRequirement;
            m.activeBoatId = boatId;
            m.Save();
            // The model is switched only at home; elsewhere just the records and the active id
            // change.
            if (GameContext.CurrentContext == ContextType.Home && m.boat != null)
            {
                m.boat.SetActiveBoatId(boatId);
                m.boat.SetLocked(false);
                m.DropToShowcaseHeight();
                m.OnBoatUpdated?.Invoke();
            }
            return;
        }
        // Reached when the boat is unknown, already built or not affordable: the selection returns
        // to the sailed boat and nothing is paid.
        m.selectedBoatId = m.activeBoatId;
    }

    // ---- browsing on the boat screen ----

    public void IncrementActiveBoat() => Browse(+1);
    public void DecrementActiveBoat() => Browse(-1);

    void Browse(int step)
    {
        var list = boatDataList.boatDatas;
        int n = list.Count;
        if (n == 0) return;
        int i = list.FindLastIndex(b => b.boatId == selectedBoatId);
        // At most one full round, so the loop ends even if each boat is skipped.
        for (int tries = 0; tries < n; tries++)
        {
            // Wraps at both ends: with 5 boats, stepping back from 0 gives (-1 + 5) % 5 = 4. An id
            // that is not in the list starts at the first boat going forward, or at the last going
            // back.
            i = i < 0 ? (step > 0 ? 0 : n - 1) : ((i + step) % n + n) % n;
            selectedBoatId = list[i].boatId;
            // masterwork boats the player holds nothing of stay out of the list
            var rec = GetSelectedBoatUpgradeData();
            bool nothing = rec == null || (rec.level == 0 && rec.cards == 0);
            if (!(nothing && list[i].boatRarity == 5)) break;
        }
        // only a built boat can be sailed; the others are shown locked until they are built
        bool built = GetSelectedBoatUpgradeData()?.IsUnlocked() == true;
        if (built)
        {
            // Browsing past a built boat makes it the sailed one and saves that; an unbuilt boat
            // changes only the selection, so Revert can still return to the last built one.
            activeBoatId = selectedBoatId;
            Save();
        }
        if (boat != null)
        {
            boat.SetActiveBoatId(selectedBoatId);
            boat.SetLocked(!built);
            DropToShowcaseHeight();
        }
        OnBoatUpdated?.Invoke();
    }

    /// <summary>Leaving the boat screen: back to the boat the player sails, with its normal look.</summary>
    public void RevertToLastUnlockedActiveBoat()
    {
        selectedBoatId = activeBoatId;
        if (boat == null) return;
        boat.SetActiveBoatId(activeBoatId);
        boat.SetLocked(false);
    }

    /// <summary>
    /// Callers must check that boat is not null. X and Z are kept, and a boat with a rigidbody is
    /// moved through it instead of through its transform.
    /// </summary>
    void DropToShowcaseHeight()
    {
        var p = boat.transform.position;
        var target = new Vector3(p.X, ShowcaseHeight, p.Z);
        if (boat.rigidbody != null) boat.rigidbody.position = target;
        else boat.transform.position = target;
    }
}
