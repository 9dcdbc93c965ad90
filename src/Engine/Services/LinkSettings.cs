namespace IsleAngler.Engine.Services;

/// <summary>
/// The addresses behind external links, by setting key, with defaults that can be overridden
/// (for example from configuration). Callers name the key, never the address.
/// </summary>
public static class LinkSettings
{
    public const string PrivacyPolicy = "privacyPolicyUrl";
    public const string TermsOfService = "termsOfServiceUrl";
    public const string CommunityChat = "communityChatUrl";
    public const string StorePage = "storePageUrl";
    public const string PublisherStore = "publisherStoreUrl";

    static readonly Dictionary<string, string> Defaults = new()
    {
        [PrivacyPolicy] = "https://isle-angler.example/privacy",
        [TermsOfService] = "https://isle-angler.example/terms",
        [CommunityChat] = "https://isle-angler.example/community",
        [StorePage] = "https://isle-angler.example/store",
        [PublisherStore] = "https://isle-angler.example/more-games",
    };

    static readonly Dictionary<string, string> Overrides = new();

    public static IEnumerable<string> Keys => Defaults.Keys.Union(Overrides.Keys);

    /// <summary>The address for the key, or null for a key nobody set.</summary>
    public static string Get(string key)
    {
        if (key == null) return null;
        if (Overrides.TryGetValue(key, out var url)) return url;
        return Defaults.GetValueOrDefault(key);
    }

    /// <summary>Overrides the address of a key; null goes back to the default.</summary>
    public static void Set(string key, string url)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (url == null) Overrides.Remove(key);
        else Overrides[key] = url;
    }

    public static void ResetToDefaults() => Overrides.Clear();
}
