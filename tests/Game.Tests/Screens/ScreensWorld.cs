using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Foundation;

namespace IsleAngler.Game.Tests.Screens;

/// <summary>
/// A scene holding only the gameplay interface (wallets, palette, HUD, panels, overlay, toasts) on a
/// headless host with an in-memory store and the configuration defaults; the intro tutorial reads as
/// complete unless a test says otherwise. Extra panels can be added under the switcher.
/// </summary>
public sealed class ScreensWorld : IDisposable
{
    public const string SceneName = "ScreensTest";

    public HeadlessHost Host { get; }
    public MemoryPreferencesBackend Store { get; }
    public List<string> LogLines { get; } = new();

    /// <summary>Builds the scene; `extraPanels` are ids of plain panels registered after the two standard ones.</summary>
    public ScreensWorld(string[] extraPanels = null, Action beforeBuild = null, Action afterBuild = null,
        int width = 540, int height = 960, MemoryPreferencesBackend store = null)
    {
        Log.EchoToConsole = false;
        Log.LineWritten += OnLog;
        Store = store ?? new MemoryPreferencesBackend();
        Prefs.Open(Store);
        ProcessState.Reset();
        RemoteConfigManager.SetDefaultConfigValues(null);
        Host = new HeadlessHost(width, height);
        if (!Prefs.HasKey(IntroTutorial.TUTORIAL_STEP_KEY)) Prefs.SetInt(IntroTutorial.TUTORIAL_STEP_KEY, (int)TutorialStep.Complete);
        beforeBuild?.Invoke();
        var extras = (extraPanels ?? Array.Empty<string>())
            .Select(id => (Action<RectTransform>)(holder => PanelBuilders.NewPanel(holder, id, showHUD: true)))
            .ToArray();
        SceneManager.Register(SceneName, -1, () =>
        {
            ScreensKit.AddGameplayScreens(SceneName + "Panels", extras);
            afterBuild?.Invoke();
        });
        SceneManager.LoadNow(SceneName);
    }

    public UIPanelSwitcher Switcher => UIPanelSwitcher.Instance;

    public static RectTransform Canvas => GameObject.Find(ScreensKit.CanvasName)?.transform as RectTransform;

    public void Step(int frames = 1) => Host.Step(frames);
    public void StepSeconds(float seconds) => Host.StepSeconds(seconds);

    /// <summary>Quits and builds the scene again on the same store.</summary>
    public ScreensWorld Reload() { Dispose(); return new ScreensWorld(store: Store); }

    public bool Logged(string fragment) => LogLines.Any(l => l.Contains(fragment));

    void OnLog(LogLevel level, string line) => LogLines.Add(line);

    public void Dispose()
    {
        Host.Dispose();
        Prefs.CommitFrame();
        Log.LineWritten -= OnLog;
        Prefs.OpenInMemory();
        ProcessState.Reset();
        Log.EchoToConsole = true;
    }
}
