using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Bench.Foundation;

/// <summary>
/// A cold start on an empty data folder up to the first frame of "Home" (budget: 1.5 s). Each launch
/// is a new process measured once, so code loading and compilation count. Frames run on the virtual
/// clock, so the half-second cover wait of the login costs only its frames.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 10, warmupCount: 0, iterationCount: 1)]
public class BootToHomeBenchmark
{
    string _folder;
    HeadlessHost _host;

    [IterationSetup]
    public void Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "isle-angler-boot-" + Guid.NewGuid().ToString("N"));
        Engine.Services.Log.EchoToConsole = false;
    }

    [IterationCleanup]
    public void Cleanup()
    {
        _host.Dispose();
        Prefs.Close();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark]
    public void EmptyFolderToFirstHomeFrame()
    {
        Prefs.OpenFile(_folder);
        _host = new HeadlessHost();
        GameScenes.RegisterAll();
        SceneManager.LoadNow(GameScenes.FirstScene);
        _host.StepUntil(() => SceneManager.ActiveSceneName == HomeScene.Name);
        _host.Step();
    }
}
