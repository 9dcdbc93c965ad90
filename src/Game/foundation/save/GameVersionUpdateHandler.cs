namespace IsleAngler.Game.Foundation.Save;

/// <summary>
/// Brings a store written by an older version to the current save version before any manager
/// reads it. The numbered upgrade steps are not written yet, so every store is marked current.
/// </summary>
public class GameVersionUpdateHandler : Engine.Core.Behaviour
{
    public const string VersionIndexKey = SaveKeys.VersionIndex;
    public static int currentVersionIndex = 14;

    protected override void Awake() => SaveManager.SetInt(VersionIndexKey, currentVersionIndex);
}
