/*
 * Finds the scene's player in Awake and answers pose queries from it, both statically and through
 * IPlayerPose. Without a manager or a player, position and rotation come back as zero and IsInBoat
 * as false.
 */
using System.Numerics;
using IsleAngler.Engine.Core;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.World.Avatar;

/// <summary>Gives every other system the scene's player and its pose.</summary>
public class PlayerManager : Singleton<PlayerManager>, IPlayerPose
{
    public Player player;

    protected override void Awake()
    {
        base.Awake();
        if (!IsInstance) return;
        // A player that is already set wins; the scene search, which passes true to take in
        // inactive objects, runs when there is none.
        player = player.Live() ?? FindObjectOfType<Player>(true);
    }

    public static Player GetPlayer() => Instance != null ? Instance.player : null;

    public static Vector3 GetPlayerPosition()
    {
        var p = GetPlayer();
        return p != null ? p.transform.position : Vector3.Zero;
    }

    public static Vector3 GetPlayerRotation()
    {
        var p = GetPlayer();
        return p != null ? p.transform.eulerAngles : Vector3.Zero;
    }

    Vector3 IPlayerPose.GetPlayerPosition() => GetPlayerPosition();
    Vector3 IPlayerPose.GetPlayerRotation() => GetPlayerRotation();
    bool IPlayerPose.IsInBoat => GetPlayer().Live()?.inBoat ?? false;
}
