namespace IsleAngler.Engine.Core;

/// <summary>Scenes are built by code; loading happens at the end of the frame.</summary>
public static class SceneManager
{
    sealed record Entry(string Name, int BuildIndex, Action Build);

    static readonly Dictionary<string, Entry> ByName = new();
    static readonly Dictionary<int, Entry> ByIndex = new();
    static Entry _pending;

    public static string ActiveSceneName { get; private set; } = "";
    public static int ActiveSceneBuildIndex { get; private set; } = -1;

    /// <summary>The platform's own work before a scene's objects go (the physics rebuild); set by the platform.</summary>
    internal static Action ModulesUnloading;

    /// <summary>Raised before the old scene's objects are destroyed (argument: its name).</summary>
    public static event Action<string> SceneUnloading;
    /// <summary>Raised after the new scene is built and its creation callbacks ran.</summary>
    public static event Action<string> SceneLoaded;

    public static void Register(string name, int buildIndex, Action build)
    {
        var e = new Entry(name, buildIndex, build);
        ByName[name] = e;
        if (buildIndex >= 0) ByIndex[buildIndex] = e;
    }

    public static bool Has(string name) => ByName.ContainsKey(name);
    public static IEnumerable<string> SceneNames => ByName.Keys;

    public static void LoadScene(string name)
    {
        if (!ByName.TryGetValue(name, out var e))
        {
            Services.Log.Error($"scene '{name}' is not registered");
            return;
        }
        _pending = e;
    }

    public static void LoadScene(int buildIndex)
    {
        if (!ByIndex.TryGetValue(buildIndex, out var e))
        {
            Services.Log.Error($"no scene at build index {buildIndex}");
            return;
        }
        _pending = e;
    }

    public static bool IsLoadPending => _pending != null;

    /// <summary>Loads a scene at once (boot and tests).</summary>
    public static void LoadNow(string name)
    {
        LoadScene(name);
        ProcessPendingLoad();
    }

    internal static void ProcessPendingLoad()
    {
        var e = _pending;
        if (e == null) return;
        _pending = null;
        var world = World.Current;
        ModulesUnloading?.Invoke();
        SceneUnloading?.Invoke(ActiveSceneName);
        world.DestroySceneObjects();
        ActiveSceneName = e.Name;
        ActiveSceneBuildIndex = e.BuildIndex;
        Time.levelLoadTime = Time.time;
        world.BeginDeferAwakes();
        try { e.Build(); }
        catch (Exception ex) { Services.Log.Exception(ex, $"building scene '{e.Name}'"); }
        finally { world.EndDeferAwakes(); }
        world.FlushDeferredAwakes();
        SceneLoaded?.Invoke(e.Name);
    }

    internal static void Reset()
    {
        _pending = null;
        ActiveSceneName = "";
        ActiveSceneBuildIndex = -1;
    }

    /// <summary>Forget all registered scenes (tests register their own).</summary>
    public static void ClearRegistry()
    {
        ByName.Clear();
        ByIndex.Clear();
    }
}
