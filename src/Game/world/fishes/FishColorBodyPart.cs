using IsleAngler.Engine.Core;

namespace IsleAngler.Game.World.Fishes;

/// <summary>One segment of the coloured body; the skinned mesh's bone of that stretch of the fish.</summary>
public class FishColorBodyPart : Behaviour
{
    public MaintainDistanceFromTarget maintainDistanceFromTarget;
}
