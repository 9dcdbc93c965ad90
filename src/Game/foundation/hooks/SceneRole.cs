using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>
/// Finds the live scene component that plays a role the foundation calls on (the tutorial, the
/// panel switcher, the HUD...). Those systems sit on top of the foundation and implement the role's
/// interface; until a scene holds one, the lookup answers null and callers go on without it.
/// </summary>
public static class SceneRole
{
    static class Cache<T> { public static T Value; }

    public static T Find<T>() where T : class
    {
        var cached = Cache<T>.Value;
        if (cached is Behaviour b && b.isActiveAndEnabled) return cached;
        var found = EngineObject.FindObjectOfType<T>();
        Cache<T>.Value = found;
        return found;
    }
}
