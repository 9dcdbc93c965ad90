using IsleAngler.Engine.Core;

namespace IsleAngler.Game.World.Map;

/// <summary>A location's button on the map: pressing it scrolls there and pops up its card.</summary>
public class MapButton : Behaviour
{
    public MapSelectedLocation mapSelectedLocation;

    /// <summary>Bound to the button.</summary>
    public void Trigger() => MapPanel.Trigger(this);
}
