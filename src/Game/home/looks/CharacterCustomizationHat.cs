using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Home.Looks;

/// <summary>One hat model on a character; shown only while the look names its id.</summary>
public class CharacterCustomizationHat : Behaviour
{
    public string id = "";
    /// <summary>Hair styles that switch to their short version under this hat.</summary>
    public List<string> useAltHairForHairIds = new();
    public bool hideAllHair;
}
