namespace IsleAngler.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object compares equal to null,
/// so a held reference tells whether its target still exists.
/// </summary>
public abstract class EngineObject
{
    static int _nextId = 1;

    public int InstanceId { get; } = _nextId++;
    public virtual string name { get; set; } = "";

    internal bool destroyed;
    internal bool destroyQueued;

    /// <summary>True while the object has not been destroyed.</summary>
    public bool IsAlive => !destroyed;

    public static bool Alive(EngineObject o) => o is not null && !o.destroyed;

    public static bool operator ==(EngineObject a, EngineObject b)
    {
        bool aDead = a is null || a.destroyed;
        bool bDead = b is null || b.destroyed;
        if (aDead || bDead) return aDead && bDead;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);
    public static implicit operator bool(EngineObject o) => Alive(o);
    public override bool Equals(object obj) => obj is EngineObject e ? this == e : obj is null && destroyed;
    public override int GetHashCode() => InstanceId;
    public override string ToString() => name;

    /// <summary>Destroys an object or component at the end of this frame (or after a delay in scaled seconds).</summary>
    public static void Destroy(EngineObject obj, float delay = 0f)
    {
        if (!Alive(obj)) return;
        World.Current.QueueDestroy(obj, delay);
    }

    public static void DestroyImmediate(EngineObject obj)
    {
        if (!Alive(obj)) return;
        World.Current.DestroyNow(obj);
    }

    /// <summary>Keeps an object (a root) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject obj)
    {
        GameObject go = obj switch { GameObject g => g, Component c => c.gameObject, _ => null };
        if (go == null) return;
        go.transform.root.gameObject.survivesLoads = true;
    }

    public static T FindObjectOfType<T>(bool includeInactive = false) where T : class
        => World.Current.FindOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
        => World.Current.FindAllOfType<T>(includeInactive);

    public static GameObject Instantiate(Prefab prefab, Transform parent = null) => prefab.Instantiate(parent);

    public static GameObject Instantiate(Prefab prefab, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform parent = null)
        => prefab.Instantiate(position, rotation, parent);
}
