using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.Home.Looks;

/// <summary>One hair style on a character: its mesh and, for styles that a hat squashes, a shorter version.</summary>
public class CharacterCustomizationHair : Behaviour
{
    public string id = "";
    public GameObject hairAlt;
    /// <summary>The hair's mesh (a rigid mesh riding on the head bone).</summary>
    public Renderer skinnedMeshRenderer;
}
