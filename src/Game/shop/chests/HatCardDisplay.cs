/*
 * Fills a hat card's face from one HatData; a null hat leaves the earlier picture and name in
 * place, and an unassigned field is skipped.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Game.Home.Looks;

namespace IsleAngler.Game.Shop.Chests;

/// <summary>The hat card face: the hat's picture and name.</summary>
public class HatCardDisplay : Behaviour
{
    public Image hatImage;
    public Text hatName;

    public void Set(HatData hatData)
    {
        if (hatData == null) return;
        if (hatImage != null) hatImage.sprite = hatData.graphic;
        if (hatName != null) hatName.text = hatData.displayName;
    }
}
