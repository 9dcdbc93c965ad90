using System.Numerics;

namespace IsleAngler.Engine.Core;

/// <summary>A named object in a scene, with a transform, components and children.</summary>
public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new();
    internal bool activeSelfFlag = true;
    internal bool survivesLoads;
    string _name;

    public Transform transform { get; }
    int _layer;

    public int layer
    {
        get => _layer;
        set
        {
            if (_layer == value) return;
            _layer = value;
            layerChanges++;
        }
    }

    /// <summary>Counts layer changes of any object, so queries can cache what lies on which layer.</summary>
    internal static int layerChanges;
    public string tag { get; set; } = "Untagged";
    public override string name { get => _name; set => _name = value ?? ""; }

    public GameObject(string name = "GameObject") : this(name, null, false) { }

    /// <summary>
    /// With a fresh transform (one no object owns yet), builds an object with that specialised
    /// transform (the interface uses rectangles); with a transform already in use, builds a child of it.
    /// </summary>
    public GameObject(string name, Transform transformOrParent)
        : this(name, transformOrParent, false) { }

    public GameObject(string name, Transform transformOrParent, bool worldPositionStays)
    {
        _name = name ?? "";
        bool custom = transformOrParent != null && transformOrParent.owner == null;
        transform = custom ? transformOrParent : new Transform();
        transform.owner = this;
        components.Add(transform);
        World.Current.AddObject(this);
        if (!custom && transformOrParent != null) transform.SetParent(transformOrParent, worldPositionStays);
    }

    public bool activeSelf => activeSelfFlag;

    public bool activeInHierarchy
    {
        get
        {
            if (destroyed) return false;
            for (var t = transform; t != null; t = t.parentTransform)
                if (!t.owner.activeSelfFlag) return false;
            return true;
        }
    }

    // bumped by everything that can change some object's activeInHierarchy: activation, reparenting, destruction
    static int s_hierarchyStamp;
    int _activeStamp = -1;
    bool _activeCached;

    internal static void HierarchyChanged() => s_hierarchyStamp = (s_hierarchyStamp + 1) & int.MaxValue;

    /// <summary>
    /// <see cref="activeInHierarchy"/>, remembered until the next change to any hierarchy: the
    /// renderers are listed every frame, and walking each one's parents is a cache miss a level.
    /// </summary>
    internal bool activeInHierarchyCached
    {
        get
        {
            if (_activeStamp != s_hierarchyStamp)
            {
                _activeCached = activeInHierarchy;
                _activeStamp = s_hierarchyStamp;
            }
            return _activeCached;
        }
    }

    public bool SurvivesLoads => survivesLoads;

    public void SetActive(bool value)
    {
        if (activeSelfFlag == value || destroyed) return;
        bool was = activeInHierarchy;
        activeSelfFlag = value;
        HierarchyChanged();
        World.Current.OnHierarchyActiveChanged(this, was);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponentInstance(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        var c = (Component)Activator.CreateInstance(type);
        AddComponentInstance(c);
        return c;
    }

    void AddComponentInstance(Component c)
    {
        if (destroyed) throw new InvalidOperationException("cannot add a component to a destroyed object");
        c.owner = this;
        components.Add(c);
        World.Current.OnComponentAdded(c);
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        return list;
    }

    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in transform.children)
        {
            var found = child.owner.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.destroyed) list.Add(t);
        foreach (var child in transform.children)
            child.owner.CollectInChildren(list, includeInactive);
    }

    public T GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parentTransform)
        {
            var c = t.owner.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>Finds an active object by name anywhere in the loaded scenes.</summary>
    public static GameObject Find(string name) => World.Current.FindByName(name);

    public static GameObject CreatePrimitiveEmpty(string name, Vector3 position, Transform parent = null)
    {
        var go = new GameObject(name);
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.position = position;
        return go;
    }
}
