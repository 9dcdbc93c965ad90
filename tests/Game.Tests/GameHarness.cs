using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Game.Tests;

/// <summary>
/// Boots the real game headless: an in-memory store that survives restarts, a fake wall clock, the
/// registered scenes and "Login". Restart stands for quitting and starting the program again on the
/// same data. Tests can put their own components into a scene as it is built.
/// </summary>
public sealed class GameHarness : IDisposable
{
    readonly Dictionary<string, List<Action>> _onBuilt = new();

    public HeadlessHost Host { get; private set; }
    public FakeClock Clock { get; } = new();
    public MemoryPreferencesBackend Store { get; } = new();

    /// <summary>Every scene built since the harness started, in order, restarts included.</summary>
    public List<string> LoadedScenes { get; } = new();

    public List<(LogLevel level, string line)> LogLines { get; } = new();

    public string ActiveScene => SceneManager.ActiveSceneName;

    /// <summary>The folder of a real store file, when the harness plays on one (else the in-memory store).</summary>
    public string DataFolder { get; }

    /// <summary>How the real store file opened (with <see cref="DataFolder"/> only).</summary>
    public StoreOpening Opening { get; private set; }

    /// <summary>True when a new save starts past the intro tutorial (for tests that are not about it).</summary>
    public bool IntroComplete { get; }

    /// <summary>
    /// Set up without booting; call <see cref="Boot"/> (after writing a store, for instance). Unless
    /// introComplete is false, a store without a tutorial step starts with the intro tutorial done.
    /// </summary>
    public GameHarness(string dataFolder = null, bool introComplete = true)
    {
        DataFolder = dataFolder;
        IntroComplete = introComplete;
        Log.EchoToConsole = false;
        Log.LineWritten += OnLogLine;
        SceneManager.SceneLoaded += OnSceneLoaded;
        WallClock.Source = () => Clock.UtcNow;
        OpenStore();
    }

    void OpenStore()
    {
        if (DataFolder == null) Prefs.Open(Store);
        else Opening = Prefs.OpenFile(DataFolder);
    }

    /// <summary>A fresh process: new world, static state as at start, scenes registered, "Login" loaded.</summary>
    public GameHarness Boot(string firstScene = null)
    {
        ProcessState.Reset();
        if (IntroComplete && !Prefs.HasKey(IntroTutorial.TUTORIAL_STEP_KEY)) Prefs.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, (int)TutorialStep.Complete);
        Host = new HeadlessHost();
        SceneManager.ClearRegistry();
        GameScenes.RegisterAll();
        SceneManager.LoadNow(firstScene ?? GameScenes.FirstScene);
        return this;
    }

    /// <summary>Quit (the store is flushed) and start again on the same data.</summary>
    public void Restart()
    {
        Host?.Dispose();
        OpenStore();
        Boot();
    }

    /// <summary>Boots (when not yet booted) and steps until the first gameplay scene has had its first frame.</summary>
    public GameHarness BootToHome()
    {
        if (Host == null) Boot();
        StepUntilScene(HomeScene.Name);
        Step();
        return this;
    }

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);
    public void StepUntil(Func<bool> condition, float maxSeconds = 30f) => Host.StepUntil(condition, maxSeconds);
    public void StepUntilScene(string scene, float maxSeconds = 30f) => Host.StepUntil(() => ActiveScene == scene, maxSeconds);

    /// <summary>Runs the action each time the scene is built, after its own objects were created.</summary>
    public void OnSceneBuilt(string scene, Action action)
    {
        if (!_onBuilt.TryGetValue(scene, out var list)) _onBuilt[scene] = list = new List<Action>();
        list.Add(action);
    }

    /// <summary>Adds a component on an object of its own to every build of the scene; returns a getter for the latest one.</summary>
    public Func<T> Inject<T>(string scene) where T : Component, new()
    {
        T latest = null;
        OnSceneBuilt(scene, () =>
        {
            RemoveStoodInFor(typeof(T));
            latest = new GameObject(typeof(T).Name).AddComponent<T>();
        });
        return () => latest;
    }

    /// <summary>The scene's own managers a test's fake may stand in for: the fake's roles replace theirs.</summary>
    static readonly Type[] StandIns =
    {
        typeof(IsleAngler.Game.Guidance.Goals.PostTutorialGoalManager), typeof(IsleAngler.Game.World.Compendium.CompendiumManager),
        typeof(IsleAngler.Game.Guidance.Tutorial.TutorialManager), typeof(IsleAngler.Game.Guidance.Tutorial.TutorialPanel),
    };

    static void RemoveStoodInFor(Type fake)
    {
        var roles = fake.GetInterfaces();
        foreach (var real in StandIns)
        {
            if (!real.GetInterfaces().Any(roles.Contains)) continue;
            foreach (var c in EngineObject.FindObjectsOfType<Component>(true))
                if (c.GetType() == real) EngineObject.DestroyImmediate(c.gameObject);
        }
    }

    /// <summary>Destroys the objects that carry these components in the scene being built (a test's fakes take their roles).</summary>
    public void RemoveFromScene<T1, T2>() where T1 : Component where T2 : Component
    {
        foreach (var c in EngineObject.FindObjectsOfType<T1>(true)) EngineObject.DestroyImmediate(c.gameObject);
        foreach (var c in EngineObject.FindObjectsOfType<T2>(true)) EngineObject.DestroyImmediate(c.gameObject);
    }

    public bool Logged(string fragment) => LogLines.Any(l => l.line.Contains(fragment));

    void OnSceneLoaded(string scene)
    {
        LoadedScenes.Add(scene);
        if (_onBuilt.TryGetValue(scene, out var list))
            foreach (var action in list) action();
    }

    void OnLogLine(LogLevel level, string line) => LogLines.Add((level, line));

    public void Dispose()
    {
        Host?.Dispose();
        SceneManager.SceneLoaded -= OnSceneLoaded;
        Log.LineWritten -= OnLogLine;
        WallClock.UseSystemClock();
        Prefs.Close();
        ProcessState.Reset();
        Log.EchoToConsole = true;
    }
}
