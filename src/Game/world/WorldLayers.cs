using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;

namespace IsleAngler.Game.World;

/// <summary>The object layers of the walking and sailing world, named once at start.</summary>
public static class WorldLayers
{
    public const int Water = 4;
    public const int UIOverlay = RenderLayers.UIOverlay;
    public const int Player = 8;
    public const int Boat = 9;
    public const int Island = 10;
    /// <summary>Generated scenery (trees, bushes, rocks), tested before more is placed beside it.</summary>
    public const int EnvironmentDetail = 11;

    public const string BoatName = "Boat";
    public const string PlayerName = "Player";
    public const string UIOverlayName = "UI_Overlay";

    /// <summary>Ground the player stands on and the leaving hop lands on.</summary>
    public static int IslandMask => Layers.Bit(Island);
    public static int EnvironmentDetailMask => Layers.Bit(EnvironmentDetail);

    public static void Register()
    {
        Layers.SetName(Water, "Water");
        Layers.SetName(UIOverlay, UIOverlayName);
        Layers.SetName(Player, PlayerName);
        Layers.SetName(Boat, BoatName);
        Layers.SetName(Island, "Island");
        Layers.SetName(EnvironmentDetail, "EnvironmentDetail");
        // the sea's collider is there for ray casts (fish spawning, casting); bodies float by their own forces
        Physics.IgnoreLayerCollision(Water, Boat);
        Physics.IgnoreLayerCollision(Water, Player);
    }
}
