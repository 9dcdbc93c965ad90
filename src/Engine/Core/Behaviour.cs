using System.Collections;
using IsleAngler.Engine.Scheduling;

namespace IsleAngler.Engine.Core;

/// <summary>
/// A scripted component with lifecycle callbacks. Override only what is needed:
/// the loop skips callbacks a class does not override.
/// </summary>
public abstract class Behaviour : Component
{
    bool _enabled = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledCalled;
    internal int runOrder;
    internal CallbackMask callbacks;

    public bool enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            World.Current.OnBehaviourEnabledChanged(this);
        }
    }

    public bool isActiveAndEnabled => _enabled && owner != null && owner.activeInHierarchy && !destroyed;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Delayed calls of a named operation (a method of this component with no or one parameter).
    public void Invoke(string methodName, float delay) => Invoker.Schedule(this, methodName, delay, -1f, null, false);
    public void Invoke(string methodName, float delay, object argument) => Invoker.Schedule(this, methodName, delay, -1f, argument, true);
    public void InvokeRepeating(string methodName, float delay, float rate) => Invoker.Schedule(this, methodName, delay, rate, null, false);
    public void CancelInvoke() => Invoker.Cancel(this, null);
    public void CancelInvoke(string methodName) => Invoker.Cancel(this, methodName);
    public bool IsInvoking() => Invoker.IsPending(this, null);
    public bool IsInvoking(string methodName) => Invoker.IsPending(this, methodName);

    // Routines resume on later frames; they stop when the object is deactivated or destroyed.
    public Routine StartCoroutine(IEnumerator routine) => Routines.Start(this, routine);
    public void StopCoroutine(Routine routine) => routine?.Stop();
    public void StopAllCoroutines() => Routines.StopAll(this);
}

[Flags]
internal enum CallbackMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
}
