using System.Numerics;

namespace IsleAngler.Engine.Core;

/// <summary>
/// A template: code that builds an object tree. Instantiating runs it and places the result.
/// </summary>
public sealed class Prefab
{
    readonly Func<GameObject> _build;
    public string Name { get; }

    public Prefab(string name, Func<GameObject> build)
    {
        Name = name;
        _build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public GameObject Instantiate(Transform parent = null)
    {
        var go = BuildDeferred();
        if (parent != null) go.transform.SetParent(parent, false);
        World.Current.FlushDeferredAwakes();
        return go;
    }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform parent = null)
    {
        var go = BuildDeferred();
        if (parent != null) go.transform.SetParent(parent, false);
        go.transform.SetPositionAndRotation(position, rotation);
        World.Current.FlushDeferredAwakes();
        return go;
    }

    GameObject BuildDeferred()
    {
        // creation callbacks wait until the whole tree is built and placed, in run order
        World.Current.BeginDeferAwakes();
        try
        {
            var go = _build();
            if (go.name == "GameObject") go.name = Name;
            return go;
        }
        finally
        {
            World.Current.EndDeferAwakes();
        }
    }
}
