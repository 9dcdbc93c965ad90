namespace IsleAngler.Game.Foundation.Save;

/// <summary>Button target of the cloud-migration screen.</summary>
public class MigrateFromICloudPanel : Engine.Core.Behaviour
{
    public void Migrate() => SaveManager.MigrateFromCloud();
}
