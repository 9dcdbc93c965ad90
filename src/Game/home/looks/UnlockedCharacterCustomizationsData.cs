namespace IsleAngler.Game.Home.Looks;

/// <summary>The look items the player owns, one id list per kind.</summary>
public class UnlockedCharacterCustomizationsData
{
    public List<string> unlockedHats = new();
    public List<string> unlockedShirts = new();
    public List<string> unlockedPants = new();
    public List<string> unlockedHairs = new();
    public List<string> unlockedHairColors = new();
    public List<string> unlockedSkinColors = new();
}
