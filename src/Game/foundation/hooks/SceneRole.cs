using IsleAngler.Engine.Core;

namespace IsleAngler.Game.Foundation.Hooks;

/// <summary>
/// Finds the scene component that plays a role a lower layer calls on (the tutorial, the panel
/// switcher, the HUD, the message box...). The owner may sit on an inactive object: panels are
/// inactive while hidden and still answer. A switched-off component does not answer; a search
/// prefers an owner on an active object, and its answer is kept while that owner still answers.
/// When no owner is found the miss is remembered until a new kind of component arrives or one is
/// switched on, so asking again costs nothing.
/// </summary>
public static class SceneRole
{
    static class Cache<T> where T : class
    {
        public static T Value;
        public static Engine.Core.World World;
        public static int Version = -1;
    }

    public static T Find<T>() where T : class
    {
        var world = Engine.Core.World.Current;
        var cached = Cache<T>.Value;
        if (cached != null && Answers(cached)) return cached;
        if (cached == null && ReferenceEquals(Cache<T>.World, world) && Cache<T>.Version == world.ArrivalVersion) return null;

        T found = null;
        foreach (var candidate in EngineObject.FindObjectsOfType<T>(true))
        {
            if (!Answers(candidate)) continue;
            if (OnActiveObject(candidate)) { found = candidate; break; }
            found ??= candidate;
        }
        Cache<T>.Value = found;
        Cache<T>.World = world;
        Cache<T>.Version = world.ArrivalVersion;
        return found;
    }

    static bool Answers(object owner) => owner switch
    {
        Behaviour b => EngineObject.Alive(b) && b.enabled,
        Component c => EngineObject.Alive(c),
        _ => true,
    };

    static bool OnActiveObject(object owner) => owner is not Component c || c.gameObject.activeInHierarchy;
}
