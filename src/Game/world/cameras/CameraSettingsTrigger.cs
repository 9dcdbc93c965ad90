/*
 * Blends the camera to this volume's framing when the player enters and back to default walking
 * when the player leaves. Both directions follow the same path: set or clear the focus, start the
 * blend, raise the started actions, cancel pending completions on the related triggers, then
 * schedule this trigger's own completion after transitionTime.
 */
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Physics;

namespace IsleAngler.Game.World.Cameras;

/// <summary>A volume that frames the camera its own way while the player stands inside.</summary>
public class CameraSettingsTrigger : Behaviour, ITriggerEnterHandler, ITriggerExitHandler
{
    /// <summary>
    /// Cancelling reaches just the triggers listed here, so this one must be in its own list if a
    /// quick exit is to drop its pending entry completion.
    /// </summary>
    public List<CameraSettingsTrigger> cameraSettingsTriggers = new();
    public CameraController.CameraSettings cameraSettings = new();
    public float transitionTime = 2f;
    public Transform focus;
    public List<Action> onTransitionInStarted = new();
    public List<Action> onTransitionInComplete = new();
    public List<Action> onTransitionOutStarted = new();
    public List<Action> onTransitionOutComplete = new();

    public void OnTriggerEnter(Collider other)
    {
        if (other == null || other.gameObject.name != "Player") return;
        // With no focus assigned this stores null, the same state that ClearTemporaryFocus leaves.
        CameraController.SetTemporaryFocus(focus, 0f);
        CameraController.SetCameraSettings(cameraSettings, transitionTime);
        Raise(onTransitionInStarted);
        // Comes before the Invoke, because a trigger that lists itself would otherwise cancel the
        // completion it had just scheduled.
        CancelRelated();
        Invoke(nameof(TransitionInComplete), transitionTime);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other == null || other.gameObject.name != "Player") return;
        CameraController.ClearTemporaryFocus();
        // Goes to walking whatever mode was active on entry; the earlier mode is not remembered.
        CameraController.SetCameraMode(CameraController.CameraMode.DefaultWalking, transitionTime);
        Raise(onTransitionOutStarted);
        CancelRelated();
        Invoke(nameof(TransitionOutComplete), transitionTime);
    }

    void CancelRelated()
    {
        foreach (var t in cameraSettingsTriggers)
            if (t != null) t.CancelPendingCompletions();
    }

    public void CancelPendingCompletions()
    {
        CancelInvoke(nameof(TransitionInComplete));
        CancelInvoke(nameof(TransitionOutComplete));
    }

    public void TransitionInComplete() => Raise(onTransitionInComplete);
    public void TransitionOutComplete() => Raise(onTransitionOutComplete);

    static void Raise(List<Action> actions)
    {
        // Null entries are skipped. An action must not add to or remove from the list being
        // raised, since that makes the foreach throw.
        foreach (var a in actions) a?.Invoke();
    }
}
