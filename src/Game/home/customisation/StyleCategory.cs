namespace IsleAngler.Game.Home.Customisation;

/// <summary>The parts of the look the customisation screen changes, one at a time.</summary>
public enum StyleCategory
{
    None = 0,
    Hair = 1,
    Skin = 2,
    Shirt = 3,
    Pants = 4,
    Hat = 5,
}
