using IsleAngler.Engine.Scheduling;

namespace IsleAngler.Engine.Core;

/// <summary>
/// One frame: input, fixed steps (bounded catch-up), update, delayed calls and routines,
/// late update, tweens, drawing, then end-of-frame work (routines, destruction, scene loads, saving).
/// Platform modules hook in through the events below.
/// </summary>
public static class GameLoop
{
    static float _fixedAccumulator;

    /// <summary>Right after input is read, before any behaviour runs (the interface's pointer events).</summary>
    public static event Action AfterInput;
    /// <summary>Physics advances one fixed step (after the behaviours' fixed callbacks).</summary>
    public static event Action<float> PhysicsStep;
    /// <summary>Tweens advance (scaled and unscaled delta).</summary>
    public static event Action<float, float> TweenStep;
    /// <summary>Audio, notifications and other per-frame services.</summary>
    public static event Action ServiceStep;
    /// <summary>Drawing of the frame (the desktop host).</summary>
    public static event Action Render;
    /// <summary>Last work of the frame, after scene loads (the preferences commit).</summary>
    public static event Action EndOfFrame;
    /// <summary>A fresh world was started: modules drop their per-world state.</summary>
    public static event Action WorldReset;

    internal static void RaiseWorldReset()
    {
        _fixedAccumulator = 0f;
        Input.Input.Reset();
        WorldReset?.Invoke();
    }

    public static void RunFrame(float realDelta)
    {
        var world = World.Current;
        realDelta = Math.Max(0f, realDelta);
        Time.frameCount++;
        Time.unscaledDeltaTime = realDelta;
        Time.unscaledTime += realDelta;
        float capped = Math.Min(realDelta, Time.MaxCatchUp);
        float scaled = capped * Time.timeScale;
        Time.frameDeltaTime = scaled;

        Input.Input.Update(Time.frameCount);
        world.RunPendingStarts();
        AfterInput?.Invoke();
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
                world.fixedUpdates.Run(static b => World.Call(b, "FixedUpdate", static x => x.FixedUpdate()));
                PhysicsStep?.Invoke(step);
            }
            finally { Time.inFixedStep = false; }
            Routines.TickFixed();
        }
        FrameTiming.Mark(FramePhase.Physics);
        Time.time += scaled;

        world.updates.Run(static b => World.Call(b, "Update", static x => x.Update()));
        FrameTiming.Mark(FramePhase.Update);
        Invoker.Tick();
        Routines.Tick();
        FrameTiming.Mark(FramePhase.Routines);
        world.lateUpdates.Run(static b => World.Call(b, "LateUpdate", static x => x.LateUpdate()));
        FrameTiming.Mark(FramePhase.LateUpdate);
        TweenStep?.Invoke(scaled, realDelta);
        FrameTiming.Mark(FramePhase.Tweens);
        ServiceStep?.Invoke();
        world.ProcessDestroyQueue();
        FrameTiming.Mark(FramePhase.Other);

        // the renderer marks its own phases
        Render?.Invoke();

        Routines.TickEndOfFrame();
        FrameTiming.Mark(FramePhase.Routines);
        world.ProcessDestroyQueue();
        SceneManager.ProcessPendingLoad();
        EndOfFrame?.Invoke();
        // every frame's writes land in one transaction
        Storage.Prefs.CommitFrame();
    }
}
