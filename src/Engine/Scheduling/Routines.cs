/*
 * Keeps the list of live routines and steps those whose wait ends in the current phase. Start runs
 * a routine up to its first wait at once; the three Tick methods then resume it through Run.
 * Stopping only marks a routine done, and the end of the next Run drops it from the list.
 */
using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Scheduling;

/// <summary>Runs routines after the frame's updates, at the end of the frame and after fixed steps.</summary>
public static class Routines
{
    static readonly List<Routine> Running = new();
    static readonly List<Routine> Snapshot = new();

    internal static void Reset() => Running.Clear();

    public static int RunningCount => Running.Count;

    internal static Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body);
        if (body == null || !EngineObject.Alive(owner) || !owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"routine not started: '{owner?.name}' is inactive or destroyed");
            r.Stop();
            return r;
        }
        Running.Add(r);
        r.Step();
        return r;
    }

    internal static void StopAll(Behaviour owner)
    {
        // Nothing is removed here, so Running keeps its shape for this loop.
        foreach (var r in Running)
            if (ReferenceEquals(r.Owner, owner)) r.Stop();
    }

    internal static void Tick() => Run(Routine.Phase.Frame);
    internal static void TickEndOfFrame() => Run(Routine.Phase.EndOfFrame);
    internal static void TickFixed() => Run(Routine.Phase.FixedStep);

    static void Run(Routine.Phase phase)
    {
        Snapshot.Clear();
        // Stepped bodies can start routines, which adds to Running; iterating a copy keeps that
        // legal, and newcomers are first looked at in the next Run.
        Snapshot.AddRange(Running);
        foreach (var r in Snapshot)
        {
            if (r.IsDone) continue;
            if (r.Owner.destroyed) { r.Stop(); continue; }
            // a routine started or stepped this frame waits for the next one (except end-of-frame waits)
            if (phase == Routine.Phase.Frame && r.LastStepFrame == Time.frameCount) continue;
            if (r.IsReady(phase)) r.Step();
        }
        Running.RemoveAll(r => r.IsDone);
    }
}
