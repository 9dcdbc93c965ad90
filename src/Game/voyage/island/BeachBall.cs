using System.Numerics;
using IsleAngler.Engine.Audio;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.Voyage.Island;

/// <summary>
/// A beach ball: each knock sounds louder and higher the harder it is and quieter the farther the
/// player stands, and anything but the island's ground gives it a little lift, so it keeps hopping.
/// </summary>
public class BeachBall : Behaviour, ICollisionEnterHandler
{
    public const float Lift = 1f;

    public AudioSource audioSource;
    public Rigidbody rigidbody;
    public int islandLayerMask;

    protected override void Awake()
    {
        if (rigidbody == null) rigidbody = GetComponent<Rigidbody>();
        if (audioSource == null) audioSource = GetComponent<AudioSource>();
    }

    public void OnCollisionEnter(Collision collision)
    {
        if (collision == null) return;
        if (!SoundEffects.SoundMuted() && audioSource != null)
        {
            var (pitch, volume) = Knock(collision.relativeSpeed, Vector3.Distance(transform.position, PlayerManager.GetPlayerPosition()));
            audioSource.pitch = pitch;
            audioSource.volume = volume;
            audioSource.Play();
        }
        if ((islandLayerMask & (1 << collision.layer)) == 0) rigidbody.Live()?.AddForce(new Vector3(0f, Lift, 0f));
    }

    /// <summary>The knock's pitch and volume for the speed of the contact and the player's distance.</summary>
    public static (float pitch, float volume) Knock(float relativeSpeed, float playerDistance)
    {
        float c = Math.Clamp(relativeSpeed * 0.1f, 0f, 1f);
        return (0.5f + 0.5f * c, c - 0.1f * playerDistance);
    }
}
