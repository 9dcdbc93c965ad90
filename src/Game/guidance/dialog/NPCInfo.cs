
namespace IsleAngler.Game.Guidance.Dialog;

/// <summary>A talking character's name and look.</summary>
public sealed class NPCInfo
{
    /// <summary>Shown in the dialog panel and sent with the interaction event.</summary>
    public string npcName = "";

    /// <summary>Dresses the character's model and the dialog portrait.</summary>
    public CharacterCustomization.CharacterCustomizationData characterCustomization = new();
}
