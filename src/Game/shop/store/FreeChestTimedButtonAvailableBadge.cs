namespace IsleAngler.Game.Shop.Store;

/// <summary>The free chest's badge: only where the free chest is offered at all.</summary>
public class FreeChestTimedButtonAvailableBadge : TimedButtonAvailableBadge
{
    public override bool AdditionalChecks() =>
        SaveManager.HasKey(SaveKeys.GrandfatheredCommonMaterialShipment) || RemoteConfig.FreeLootbox_Enabled();
}
