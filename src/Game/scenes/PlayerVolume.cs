using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.Scenes;

/// <summary>Scene wiring: tells a doorway or panel volume when the object named "Player" walks in or out.</summary>
public class PlayerVolume : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    public Action<GameObject> entered;
    public Action exited;

    public void OnTriggerEnter(Collider other)
    {
        var go = other?.attachedRigidbody != null ? other.attachedRigidbody.gameObject : other?.gameObject;
        if (go != null && go.name == "Player") entered?.Invoke(go);
    }

    public void OnTriggerExit(Collider other)
    {
        var go = other?.attachedRigidbody != null ? other.attachedRigidbody.gameObject : other?.gameObject;
        if (go != null && go.name == "Player") exited?.Invoke();
    }
}
