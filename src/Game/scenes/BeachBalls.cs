/*
 * Puts together a ball from mesh, collider, rigid body and bounce sound, then hands the last two
 * to the BeachBall component that runs it.
 */
using System.Numerics;
using IsleAngler.Engine.Audio;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;
using IsleAngler.Game.Art;
using IsleAngler.Game.Voyage.Island;
using IsleAngler.Game.World;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene data of the beach ball that drifts off each expedition island, on the way in from where the boat arrives.</summary>
public static class BeachBalls
{
    /// <summary>
    /// Used for both the mesh and the collider, so the ball seen and the ball hit stay the same
    /// size.
    /// </summary>
    public const float Radius = 0.45f;
    public static readonly Vector3 ExpeditionSpot = new(-38f, 1f, -39f);

    public static BeachBall Place(Vector3 at)
    {
        var go = ArtKit.MeshObject(nameof(BeachBall), null, IslandModels.BeachBall(Radius));
        go.transform.position = at;
        var shape = go.AddComponent<SphereCollider>();
        shape.radius = Radius;
        shape.bounciness = 0.3f;
        var body = go.AddComponent<Rigidbody>();
        body.mass = 0.3f;
        body.linearDamping = 0.4f;
        body.angularDamping = 0.4f;
        var sound = go.AddComponent<AudioSource>();
        sound.clip = GameSounds.BeachBallBounce;
        // Creating the ball makes no noise; playing the clip is left to BeachBall, which gets this
        // source below.
        sound.playOnAwake = false;
        var ball = go.AddComponent<BeachBall>();
        ball.rigidbody = body;
        ball.audioSource = sound;
        ball.islandLayerMask = WorldLayers.IslandMask;
        return ball;
    }
}
