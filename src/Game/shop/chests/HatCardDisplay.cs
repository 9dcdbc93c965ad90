using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>The hat card face: the hat's picture and name.</summary>
public class HatCardDisplay : Behaviour
{
    public Image hatImage;
    public Text hatName;

    public void Set(string hatId)
    {
        if (hatName != null) hatName.text = hatId;
    }
}
