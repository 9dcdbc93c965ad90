using IsleAngler.Engine.Core;
using IsleAngler.Engine.Tweening;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>One crate visual; opening and closing apply to every lid in list order.</summary>
public class LootboxCrate : Behaviour
{
    public List<LootboxLid> lootboxLids = new();

    public void Open(float time, Ease ease)
    {
        foreach (var lid in lootboxLids)
            if (lid != null) lid.Open(time, ease);
    }

    public void SetClosed()
    {
        foreach (var lid in lootboxLids)
            if (lid != null) lid.SetClosed();
    }
}
