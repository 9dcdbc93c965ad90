using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Bench;

/// <summary>The game booted headless on an in-memory store, as the scene benchmarks start it.</summary>
public static class BenchGame
{
    /// <summary>Boots to the home island; <paramref name="seed"/> writes records into the store first.</summary>
    public static HeadlessHost BootToHome(Action seed = null)
    {
        Engine.Services.Log.EchoToConsole = false;
        Prefs.OpenInMemory();
        seed?.Invoke();
        var host = new HeadlessHost();
        GameScenes.RegisterAll();
        SceneManager.LoadNow(GameScenes.FirstScene);
        host.StepUntil(() => SceneManager.ActiveSceneName == HomeScene.Name);
        return host;
    }
}
