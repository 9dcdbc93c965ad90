namespace IsleAngler.Game.Foundation.Save;

public partial class SaveManager
{
    // The typed key lists say how a journaled key is read back and which keys sign-out deletes; they come
    // from the declarations in SaveKeys.

    public static readonly IReadOnlyList<string> intKeys = SaveKeys.OfType(SaveType.Int);

    public static readonly IReadOnlyList<string> stringKeys = SaveKeys.OfType(SaveType.String);

    public static readonly IReadOnlyList<string> floatKeys = SaveKeys.OfType(SaveType.Float);

    /// <summary>The keys a chest opening changes.</summary>
    public static readonly IReadOnlyList<string> lootboxUpdateKeys = new[]
    {
        SaveKeys.BoatUpgradeDataList, SaveKeys.UnlockedCharacterCustomizationsData, SaveKeys.PetUpgradeDataList, SaveKeys.Kibble, SaveKeys.Gems,
    };

    /// <summary>Records other players may see; a backup keeps a copy under the key plus "_public".</summary>
    public static readonly IReadOnlyList<string> publicStringKeys = new[] { SaveKeys.PlayerCustomizationData };
}
