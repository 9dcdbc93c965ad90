using IsleAngler.Engine.Core;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.World.Fishes;

/// <summary>One blob of the dark silhouette body.</summary>
public class FishBlobBodyPart : Behaviour
{
    public MaintainDistanceFromTarget maintainDistanceFromTarget;
    public MeshRenderer meshRenderer;
}
