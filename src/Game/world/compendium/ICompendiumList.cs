namespace IsleAngler.Game.World.Compendium;

/// <summary>A collection list of the compendium's pet and hat tabs (they live with the pets and looks).</summary>
public interface ICompendiumList
{
    void Build();
    void Refresh();
}
