/*
 * Places the captain, the fish vendor and the roster's first voyage flavor character at fixed
 * points on the sandbar, after CharacterScreens.Add has run.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Art;
using IsleAngler.Game.Data;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene data of the voyage's characters on the sandbar the voyage starts from.</summary>
public static class VoyageCharacters
{
    /// <summary>Top of the sandbar.</summary>
    public const float SandbarTop = 0.25f;

    public static void Build(Transform parent)
    {
        CharacterScreens.Add();
        // The figure is placed first and parented afterwards; the true keeps its world position,
        // so these coordinates are the world's, wherever the parent stands.
        CharacterKit.Place<VoyageCaptain>(CharacterRoster.VoyageCaptain, new Vector3(2.4f, SandbarTop, -3.2f), 300f).transform.SetParent(parent, true);
        CharacterKit.Place<FishVendor>(CharacterRoster.FishVendor, new Vector3(-3.4f, SandbarTop, 0.4f), 110f, GameSprites.Coin).transform.SetParent(parent, true);
        CharacterKit.PlaceFlavor<Flavor>(CharacterRoster.VoyageFlavors[0], new Vector3(0.6f, SandbarTop, 3.4f), 190f).transform.SetParent(parent, true);
    }
}
