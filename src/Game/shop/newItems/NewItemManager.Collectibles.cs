namespace IsleAngler.Game.Shop.NewItems;

public partial class NewItemManager
{
    bool HasQueuedCollectibles() => false;

    NewItemKind ClaimNextCollectible(NewItemPanel panel) => NewItemKind.None;
}
