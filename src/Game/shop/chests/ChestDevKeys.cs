using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Game.Foundation.Publisher;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>
/// Developer keys (only with --dev): 1 to 9 and 0 open the chests of the list in order on the chest
/// stage, as if bought in the shop; N gives a boat part and 50 pearls and queues them with the
/// first chest of the list as new items; G grants the developers' pile of pearls and coins.
/// </summary>
public class ChestDevKeys : Behaviour
{
    public List<LootboxData> chests = new();

    static readonly Key[] ChestKeys =
    {
        Key.Alpha1, Key.Alpha2, Key.Alpha3, Key.Alpha4, Key.Alpha5,
        Key.Alpha6, Key.Alpha7, Key.Alpha8, Key.Alpha9, Key.Alpha0,
    };

    protected override void Update()
    {
        if (!Input.DevKeys || LootboxAnimation.IsRevealing()) return;
        if (Input.GetDevKeyDown(Key.N))
        {
            QueueNewItems();
            return;
        }
        if (Input.GetDevKeyDown(Key.G))
        {
            new GameObject(nameof(VeskAddGems)).AddComponent<VeskAddGems>();
            return;
        }
        for (int i = 0; i < ChestKeys.Length && i < chests.Count; i++)
            if (Input.GetDevKeyDown(ChestKeys[i]))
            {
                LootboxAnimation.StartChest(chests[i], LootboxAnimation.LootboxSource.Shop);
                return;
            }
    }

    void QueueNewItems()
    {
        var queue = NewItems.NewItemManager.Instance;
        if (queue == null) return;
        const string boatId = "Sloop";
        World.Upgrades.BoatUpgradeManager.IncrementBoatCard(boatId, 1);
        GemWallet.IncrementGems(50);
        queue.AddBoat(boatId);
        queue.AddGems(50);
        if (chests.Count > 0) queue.AddLootboxData(chests[0]);
        queue.ShowNextItem();
    }
}
