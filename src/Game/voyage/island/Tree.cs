using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>Marks a tree template.</summary>
public class Tree : Behaviour
{
}
