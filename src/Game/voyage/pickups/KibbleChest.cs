using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Voyage.Pickups;

/// <summary>An expedition chest of pet treats.</summary>
public class KibbleChest : Behaviour
{
    public int kibble;
}
