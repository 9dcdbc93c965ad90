using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>
/// Developer keys (only with --dev): 1 to 9 and 0 open the chests of the list in order on the chest
/// stage, as if bought in the shop.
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
        for (int i = 0; i < ChestKeys.Length && i < chests.Count; i++)
            if (Input.GetDevKeyDown(ChestKeys[i]))
            {
                LootboxAnimation.StartChest(chests[i], LootboxAnimation.LootboxSource.Shop);
                return;
            }
    }
}
