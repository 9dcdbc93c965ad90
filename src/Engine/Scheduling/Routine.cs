/*
 * Runs one coroutine body as a stack of enumerators, so a yielded enumerator finishes before its
 * parent goes on. Step advances the top one and leaves what it must wait for in Waiting; IsReady
 * tells the scheduler whether that wait ends in a given phase. Stop, an exception or an emptied
 * stack sets IsDone, which also releases a routine waiting on this one.
 */
using System.Collections;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Scheduling;

/// <summary>A running routine; yield it from another routine to wait for it.</summary>
public sealed class Routine : YieldInstruction
{
    internal readonly Behaviour Owner;
    readonly Stack<IEnumerator> _stack = new();
    internal object Waiting;
    internal int LastStepFrame = -1;

    public bool IsDone { get; private set; }
    public override bool KeepWaiting => !IsDone;

    internal Routine(Behaviour owner, IEnumerator body)
    {
        Owner = owner;
        _stack.Push(body);
    }

    public void Stop()
    {
        if (IsDone) return;
        IsDone = true;
        _stack.Clear();
        Waiting = null;
    }

    internal enum Phase { Frame, EndOfFrame, FixedStep }

    internal bool IsReady(Phase phase)
    {
        switch (Waiting)
        {
            case null: return phase == Phase.Frame;
            // This and the next case must precede the general one: both report KeepWaiting false,
            // so there they would resume in the Frame phase.
            case WaitForEndOfFrame: return phase == Phase.EndOfFrame;
            case WaitForFixedUpdate: return phase == Phase.FixedStep;
            case YieldInstruction y: return phase == Phase.Frame && !y.KeepWaiting;
            default: return phase == Phase.Frame;
        }
    }

    /// <summary>Advances until the routine yields something to wait on, or ends.</summary>
    internal void Step()
    {
        LastStepFrame = Time.frameCount;
        Waiting = null;
        // After 10000 moves without a wait the loop gives up with Waiting null, so the routine
        // goes on next frame.
        for (int guard = 0; guard < 10000 && !IsDone; guard++)
        {
            if (_stack.Count == 0) { IsDone = true; return; }
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Exception(e, $"routine of {Owner?.GetType().Name} on '{Owner?.name}'");
                Stop();
                return;
            }
            // The body may have stopped its own routine during MoveNext; the stack is then empty
            // and Pop would throw.
            if (IsDone) return;
            if (!more) { _stack.Pop(); continue; }
            object y = top.Current;
            if (y is IEnumerator nested) { _stack.Push(nested); continue; }
            if (y is YieldInstruction begun) begun.Begin();
            Waiting = y;
            return;
        }
    }
}
