using IsleAngler.Engine.Core;
using IsleAngler.Engine.Interface;
using IsleAngler.Engine.Physics;
using IsleAngler.Engine.Rendering;
using IsleAngler.Engine.Scheduling;
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Storage;
using IsleAngler.Engine.Tweening;
using AudioModule = IsleAngler.Engine.Audio.Audio;
using InputModule = IsleAngler.Engine.Input.Input;

namespace IsleAngler.Engine;

/// <summary>What a host hands the platform when it starts it.</summary>
public sealed class PlatformSetup
{
    /// <summary>The run orders of the game's components.</summary>
    public RunOrderTable RunOrders { get; init; } = RunOrderTable.Empty;
    /// <summary>Draws the frame (the desktop window); headless hosts draw nothing.</summary>
    public Action Render { get; init; }
    /// <summary>When set, the store opens on this backend; otherwise the open store is kept.</summary>
    public IPreferencesBackend Store { get; init; }
    /// <summary>When set, the store opens in this data folder (the desktop program).</summary>
    public string DataFolder { get; init; }
}

/// <summary>
/// The composition root: owns the world and every platform module (clock, delayed calls, routines,
/// tweens, physics, interface, audio, services, store), starts them fresh together, and runs the
/// frame with each module's step listed once, in the order it runs. The desktop program and the
/// headless host start it the same way; only the desktop passes a renderer.
/// </summary>
public sealed class Platform
{
    public static Platform Current { get; private set; }

    readonly Action _render;
    readonly bool _ownsStore;
    float _fixedAccumulator;

    public World World { get; }

    Platform(World world, Action render, bool ownsStore)
    {
        World = world;
        _render = render;
        _ownsStore = ownsStore;
    }

    /// <summary>Starts a fresh world with every module at its starting state.</summary>
    public static Platform Start(PlatformSetup setup = null)
    {
        setup ??= new PlatformSetup();
        // failures counted in the previous run are reported before it is forgotten
        Log.ReportRepeats();

        Time.Reset();
        var world = World.StartFresh();
        world.RunOrders = setup.RunOrders;
        Invoker.Reset();
        Routines.Reset();
        SceneManager.Reset();
        InputModule.Reset();
        Tweens.Clear();
        PhysicsWorld.Reset();
        SceneManager.ModulesUnloading = PhysicsWorld.SceneUnloading;
        InterfaceRuntime.Reset();
        InterfaceHooks.DrawInterface = InterfaceRuntime.Draw;
        ComponentRegistry<Renderer>.Clear();
        ComponentRegistry<Camera>.Clear();
        ComponentRegistry<Light>.Clear();
        ComponentRegistry<Outline>.Clear();
        RenderSettings.Reset();
        AudioModule.Reset();
        LocalNotifications.Reset();
        PublisherSdk.Reset();
        PublisherOverlayView.Forget();
        Haptics.Clear();
        AppServices.Reset();
        LinkSettings.ResetToDefaults();

        if (setup.DataFolder != null) Prefs.OpenFile(setup.DataFolder);
        else if (setup.Store != null) Prefs.Open(setup.Store);

        return Current = new Platform(world, setup.Render, setup.DataFolder != null);
    }

    /// <summary>One frame.</summary>
    public void RunFrame(float realDelta)
    {
        var world = World;
        realDelta = Math.Max(0f, realDelta);
        Time.frameCount++;
        Time.unscaledDeltaTime = realDelta;
        Time.unscaledTime += realDelta;
        float scaled = Math.Min(realDelta, Time.MaxCatchUp) * Time.timeScale;
        Time.frameDeltaTime = scaled;

        InputModule.Update(Time.frameCount);
        bool started = world.RunPendingStarts();
        EventSystem.ProcessFrame(started);
        FrameTiming.Mark(FramePhase.Input);

        _fixedAccumulator += scaled;
        float step = Time.fixedDeltaTime;
        while (_fixedAccumulator >= step - 1e-6f && step > 0f)
        {
            _fixedAccumulator -= step;
            Time.fixedTime += step;
            Time.inFixedStep = true;
            try
            {
                world.RunFixedUpdates();
                PhysicsWorld.StepCurrent(step);
            }
            finally { Time.inFixedStep = false; }
            Routines.TickFixed();
        }
        FrameTiming.Mark(FramePhase.Physics);
        Time.time += scaled;

        world.RunUpdates();
        FrameTiming.Mark(FramePhase.Update);
        Invoker.Tick();
        Routines.Tick();
        FrameTiming.Mark(FramePhase.Routines);
        world.RunLateUpdates();
        FrameTiming.Mark(FramePhase.LateUpdate);
        Tweens.Step(scaled, realDelta);
        FrameTiming.Mark(FramePhase.Tweens);
        AudioModule.Step();
        LocalNotifications.FireDue();
        PublisherSdk.Step();
        world.ProcessDestroyQueue();
        FrameTiming.Mark(FramePhase.Other);

        // the renderer marks its own phases and lays the interface out as it draws it; without one
        // the layout pass runs here, where the drawing would
        if (_render != null) _render();
        else InterfaceRuntime.UpdateLayout();

        Routines.TickEndOfFrame();
        FrameTiming.Mark(FramePhase.Routines);
        world.ProcessDestroyQueue();
        SceneManager.ProcessPendingLoad();
        // every frame's writes land in one transaction
        Prefs.CommitFrame();
    }

    /// <summary>
    /// A clean end: commits and closes the store the platform opened, and reports the failures that
    /// were only counted. After a crash nothing calls this, so the frame in progress stays uncommitted.
    /// False when not everything reached the store's file.
    /// </summary>
    public bool Stop()
    {
        bool saved = !_ownsStore || Prefs.Close();
        Log.ReportRepeats();
        if (Current == this) Current = null;
        return saved;
    }
}
