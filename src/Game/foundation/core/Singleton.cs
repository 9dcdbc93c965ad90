using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Core;

/// <summary>
/// Base of the scene singletons. The first live instance wins: a later one destroys its whole
/// object at creation. Whether an object survives scene loads is decided by each class.
/// </summary>
public abstract class Singleton<T> : Behaviour where T : Singleton<T>
{
    static T _instance;

    /// <summary>The live instance, or null.</summary>
    public static T Instance => Alive(_instance) ? _instance : null;

    /// <summary>True when this object is the instance (a derived creation handler checks it after the base step).</summary>
    protected bool IsInstance => ReferenceEquals(_instance, this) && IsAlive;

    protected override void Awake()
    {
        if (Alive(_instance) && !ReferenceEquals(_instance, this))
        {
            // At once, so the loser never reaches its first frame.
            DestroyImmediate(gameObject);
            return;
        }
        _instance = (T)this;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}
