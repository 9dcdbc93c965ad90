/*
 * Gives a component its identity and lookups by forwarding them to the owning game object, so
 * components on one object share its name and tag. Without an owner, gameObject, transform and
 * name still answer, while tag, CompareTag and the component lookups throw.
 */
namespace IsleAngler.Engine.Core;

/// <summary>Something attached to a game object.</summary>
public abstract class Component : EngineObject
{
    internal GameObject owner;
    internal long creationIndex;

    public GameObject gameObject => owner;
    public Transform transform => owner?.transform;
    /// <summary>
    /// The setter's != is the EngineObject operator, so a destroyed owner counts as null and the
    /// write is dropped; the getter's ?. tests only the reference and still reads a destroyed
    /// owner's name.
    /// </summary>
    public override string name { get => owner?.name ?? ""; set { if (owner != null) owner.name = value; } }
    public string tag { get => owner.tag; set => owner.tag = value; }

    public bool CompareTag(string t) => owner.tag == t;

    public T GetComponent<T>() where T : class => owner.GetComponent<T>();
    public bool TryGetComponent<T>(out T c) where T : class => owner.TryGetComponent(out c);
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => owner.GetComponentsInChildren<T>(includeInactive);
    public T GetComponentInParent<T>() where T : class => owner.GetComponentInParent<T>();
    public List<T> GetComponents<T>() where T : class => owner.GetComponents<T>();
    public T AddComponent<T>() where T : Component, new() => owner.AddComponent<T>();

    /// <summary>Called once the component is attached (engine-side setup; no game callbacks yet).</summary>
    internal virtual void OnAttached() { }

    /// <summary>Called when the component is torn down (engine-side cleanup).</summary>
    internal virtual void OnDetached() { }
}
