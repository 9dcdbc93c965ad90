using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Home.Customisation;

/// <summary>The headings over the customisation screen's hat, shirt and pants rows.</summary>
public class StylistPanel : Singleton<StylistPanel>
{
    public GameObject headerHats;
    public GameObject headerShirts;
    public GameObject headerPants;
}
