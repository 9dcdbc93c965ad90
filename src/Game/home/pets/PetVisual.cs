using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Home.Pets;

/// <summary>One pet's figure inside the pet template; the pet shows the one whose id is its own.</summary>
public class PetVisual : Behaviour
{
    public string petId = "";
}
