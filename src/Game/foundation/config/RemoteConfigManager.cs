namespace IsleAngler.Game.Foundation.Config;

/// <summary>Fills the configuration table. Offline there is no remote source: the defaults go in once.</summary>
public class RemoteConfigManager : Singleton<RemoteConfigManager>
{
    public Action OnSetupComplete;

    /// <summary>Puts every key's default in, the first time only. The callback is not called.</summary>
    public static void SetDefaultConfigValues(Action onComplete)
    {
        if (RemoteConfig.defaultConfigValuesSet) return;
        foreach (var (key, value) in RemoteConfig.DefaultValues) RemoteConfig.remoteConfigValues[key] = value;
        RemoteConfig.defaultConfigValuesSet = true;
    }
}
