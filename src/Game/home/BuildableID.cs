namespace IsleAngler.Game.Home;

/// <summary>Ids of the numbered totems, each opening the fishing location of its number.</summary>
public static class BuildableID
{
    public const string id_totem1 = "totem1";
    public const string id_totem2 = "totem2";
    public const string id_totem3 = "totem3";
    public const string id_totem4 = "totem4";
    public const string id_totem5 = "totem5";
    public const string id_totem6 = "totem6";

    public const string id_totem0 = "totem0";
    public const string id_taskBoard = "taskBoard";
    public const string id_shipwright = "shipwright";
    public const string id_shopkeeper = "shopkeeper";
    public const string id_idleFishingPerson1 = "idleFishingPerson1";
    public const string id_idleFishingPerson2 = "idleFishingPerson2";
    public const string id_idleFishingPerson3 = "idleFishingPerson3";

    /// <summary>The three fishing assistants' constructions, in their order.</summary>
    public static readonly string[] IdleFishingPersons = { id_idleFishingPerson1, id_idleFishingPerson2, id_idleFishingPerson3 };

    public const string id_radioTower = "radioTower";
    public const string id_petSanctuary = "petSanctuary";
    public const string id_voyage = "voyage";

    /// <summary>The location number of "totem1".."totem6", or -1 for any other id.</summary>
    public static int TotemNumber(string id) =>
        id != null && id.Length == 6 && id.StartsWith("totem", StringComparison.Ordinal) && id[5] >= '1' && id[5] <= '6' ? id[5] - '0' : -1;
}
