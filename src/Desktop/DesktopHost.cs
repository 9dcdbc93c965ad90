using System.Diagnostics;
using System.Runtime.InteropServices;
using IsleAngler.Desktop.Showcase;
using IsleAngler.Engine;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Input;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Rendering.RaylibBackend;
using IsleAngler.Engine.Services;
using IsleAngler.Game.Scenes;
using Raylib_cs;

namespace IsleAngler.Desktop;

/// <summary>The window and its frame loop.</summary>
internal sealed class DesktopHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    public const string Title = "Isle Angler";

    /// <summary>Exit code of a run whose progress could not all be saved.</summary>
    public const int NotSaved = 3;

    readonly DesktopOptions _options;
    readonly string _dataDir;
    readonly ScriptedInput _script;
    volatile bool _quitRequested;

    public DesktopHost(Startup.Checked start)
    {
        _options = start.Options;
        _dataDir = start.DataDir;
        _script = start.Script;
    }

    public int Run()
    {
        var script = _script;
        using var term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        // a closed terminal ends the game like a kill: save, then exit
        using var hangUp = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the window could not be opened");
        Raylib.SetExitKey(KeyboardKey.Null); // Escape is the back key, not "quit"
        Raylib.SetWindowMinSize(90, 160);
        Raylib.SetTargetFPS(0); // paced below, so frame times can be measured without the wait

        var renderer = new RaylibRenderer();
        var windowInput = new WindowInput();
        var stats = _options.StatsFile != null ? new FrameStats() : null;
        FrameTiming.finishDrawing = _options.StatsSync;
        FrameTiming.threadTime = _options.StatsCpu;
        int frames = 0;
        bool clean = false;
        int exitCode = 0;
        Platform platform = null;
        try
        {
            // the same composition as the headless host, plus the window's renderer and the data folder's store
            platform = Platform.Start(new PlatformSetup { Render = renderer.RenderFrame, DataFolder = _dataDir });
            var viewport = GameViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Screen.SetSize(viewport.Width, viewport.Height);
            windowInput.Viewport = viewport;
            Input.Source = script != null ? script : windowInput;
            Input.DevKeys = _options.Dev;
            AppServices.QuitAction = () => _quitRequested = true;
            // falls back to silence when there is no device (Xvfb, CI)
            IsleAngler.Engine.Audio.Audio.Init();
            Log.Info($"audio: {IsleAngler.Engine.Audio.Audio.BackendName}");

            // a script replays exactly only when every draw comes out the same
            int? seed = _options.RandomSeed;
            if (seed.HasValue) IsleAngler.Engine.Maths.EngineRandom.InitState(seed.Value);

            GameScenes.RegisterAll();
            if (_options.Dev) ShowcaseScenes.Register();
            string first = _options.Scene ?? GameScenes.BootScene;
            if (ExpeditionStart.TryArm(first)) first = GameScenes.FirstScene;
            if (!SceneManager.Has(first)) throw new ArgumentException($"no scene named '{first}'");
            SceneManager.LoadNow(first);
            Log.Info($"started in scene '{first}', data in {_dataDir}");

            var clock = Stopwatch.StartNew();
            double last = clock.Elapsed.TotalSeconds - 1.0 / AppServices.targetFrameRate;
            while (!_quitRequested && !Raylib.WindowShouldClose() && (_options.Frames < 0 || frames < _options.Frames))
            {
                if (!AppServices.runInBackground && Raylib.IsWindowMinimized())
                {
                    // a minimised window that should not run in the background waits
                    Raylib.PollInputEvents();
                    Thread.Sleep(50);
                    last = clock.Elapsed.TotalSeconds;
                    continue;
                }
                double start = clock.Elapsed.TotalSeconds;
                FrameTiming.BeginFrame();
                double period = 1.0 / AppServices.targetFrameRate;
                // a scripted run steps a fixed frame time, so the same script plays the same way every time
                float dt = script != null ? (float)period : (float)(start - last);
                last = start;

                var vp = GameViewport.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                if (vp.Width != Screen.width || vp.Height != Screen.height || !vp.Equals(windowInput.Viewport))
                {
                    Screen.SetSize(vp.Width, vp.Height);
                    windowInput.Viewport = vp;
                }
                string scene = SceneManager.ActiveSceneName;

                Raylib.BeginDrawing();
                // the game draws straight into the window; only bars around it need clearing
                if (vp.Width != Raylib.GetScreenWidth() || vp.Height != Raylib.GetScreenHeight()) Raylib.ClearBackground(Raylib_cs.Color.Black);
                renderer.View = vp;
                platform.RunFrame(dt);
                if (_options.Screenshot != null && frames + 1 == _options.Frames) renderer.CaptureView();
                Raylib.EndDrawing();
                FrameTiming.Mark(FramePhase.Swap);
                frames++;

                double workMs = FrameTiming.EndFrame();
                // no wait after the last frame
                if (_options.Frames < 0 || frames < _options.Frames) Pace(clock, start + period);
                if (frames > _options.StatsFrom) stats?.Record(scene, workMs, (clock.Elapsed.TotalSeconds - start) * 1000, RenderStats.drawCalls, RenderStats.triangles);
            }
            Log.Info($"quitting after {frames} frames");
            clean = true;
        }
        finally
        {
            // save first: a failing screenshot must not cost the player's progress; after a crash
            // the frame in progress is not committed (the store keeps the last whole frame)
            if (clean && !platform.Stop())
            {
                Log.Error("the progress of this run could not be saved");
                exitCode = NotSaved;
            }
            if (_options.Screenshot != null && !SaveScreenshot(renderer, _options.Screenshot)) exitCode = Math.Max(exitCode, 1);
            if (stats != null) WriteStats(stats, _options.StatsFile, ref exitCode);
            IsleAngler.Engine.Audio.Audio.Shutdown();
            renderer.Dispose();
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    static void WriteStats(FrameStats stats, string path, ref int exitCode)
    {
        try { stats.Write(path); }
        catch (Exception e)
        {
            Log.Exception(e, "writing the frame statistics");
            exitCode = Math.Max(exitCode, 1);
        }
    }

    void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true; // leave through the normal path: save, then exit 0
        _quitRequested = true;
    }

    static void Pace(Stopwatch clock, double until)
    {
        double left = until - clock.Elapsed.TotalSeconds;
        if (left > 0.002) Thread.Sleep(TimeSpan.FromSeconds(left - 0.0015));
        while (clock.Elapsed.TotalSeconds < until) Thread.SpinWait(50);
    }

    static bool SaveScreenshot(RaylibRenderer renderer, string path)
    {
        try
        {
            string dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            if (renderer.SaveScreenshot(path)) return true;
            Log.Error($"could not write the screenshot {path}");
        }
        catch (Exception e) { Log.Exception(e, "saving the screenshot"); }
        return false;
    }
}
