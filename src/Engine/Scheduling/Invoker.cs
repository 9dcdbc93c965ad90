/*
 * Keeps a list of pending calls and runs those whose time has come, finding the methods by
 * reflection. Schedule resolves the name and adds an entry, Cancel removes entries, and Tick runs
 * the due ones through Run. Tick works from a snapshot, DueNow, so a called method may schedule or
 * cancel while it runs; the Cancelled flag carries such a cancel into the snapshot.
 */
using System.Reflection;
using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Scheduling;

/// <summary>
/// Delayed and repeating calls of a named operation of a component, on scaled time.
/// Several pending calls of one name coexist; they survive disabling and die with the object.
/// </summary>
public static class Invoker
{
    sealed class Entry
    {
        public Behaviour Target;
        public string Name;
        public MethodInfo Method;
        public double Due;
        public float Rate;
        public object Argument;
        public bool HasArgument;
        /// <summary>
        /// Breaks ties between equal due times, so calls run in the order they were scheduled.
        /// </summary>
        public long Seq;
        public bool Cancelled;
    }

    static readonly List<Entry> Pending = new();
    static readonly List<Entry> DueNow = new();
    static readonly Dictionary<(Type, string), MethodInfo> Methods = new();
    static long _seq;
    static double _now;

    internal static void Reset()
    {
        Pending.Clear();
        DueNow.Clear();
        _seq = 0;
        _now = 0;
    }

    public static int PendingCount => Pending.Count;

    internal static void Schedule(Behaviour target, string name, float delay, float rate, object arg, bool hasArg)
    {
        if (!EngineObject.Alive(target)) return;
        var m = Resolve(target.GetType(), name);
        if (m == null)
        {
            Log.Error($"{target.GetType().Name} on '{target.name}' has no operation '{name}' to call");
            return;
        }
        // Only a rate above zero repeats; zero and negative rates both mean a single call.
        if (rate == 0f) rate = -1f;
        Pending.Add(new Entry
        {
            Target = target, Name = name, Method = m, Due = Time.time + Math.Max(0f, delay),
            Rate = rate, Argument = arg, HasArgument = hasArg, Seq = _seq++
        });
    }

    static MethodInfo Resolve(Type t, string name)
    {
        // A failed lookup is cached as null too, so an unknown name is searched for only once per
        // type.
        if (Methods.TryGetValue((t, name), out var m)) return m;
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks from the concrete type up to its bases, as private methods of a base are not
        // returned for a derived type. The most derived match wins, and within one type the
        // overload without parameters comes first.
        for (var type = t; type != null && m == null; type = type.BaseType)
            m = type.GetMethods(flags | BindingFlags.DeclaredOnly)
                .Where(x => x.Name == name && x.GetParameters().Length <= 1)
                .OrderBy(x => x.GetParameters().Length)
                .FirstOrDefault();
        Methods[(t, name)] = m;
        return m;
    }

    internal static void Cancel(Behaviour target, string name)
    {
        // Runs backwards so that RemoveAt does not shift entries still to be checked. A null name
        // matches every call of the target.
        for (int i = Pending.Count - 1; i >= 0; i--)
        {
            var e = Pending[i];
            if (ReferenceEquals(e.Target, target) && (name == null || e.Name == name))
            {
                e.Cancelled = true;
                Pending.RemoveAt(i);
            }
        }
    }

    internal static bool IsPending(Behaviour target, string name)
    {
        foreach (var e in Pending)
            if (ReferenceEquals(e.Target, target) && (name == null || e.Name == name)) return true;
        return false;
    }

    /// <summary>Runs every call that is due, in the order of its due time.</summary>
    internal static void Tick()
    {
        _now = Time.time;
        // Each round picks up calls that became due during the last one, such as a zero-delay call
        // or a repeat that lags. With Due 1.0, Rate 0.5 and time 2.1, it runs for 1.0, 1.5 and
        // 2.0, then waits at 2.5. After 64 rounds the rest stays pending for the next Tick.
        for (int round = 0; round < 64; round++)
        {
            DueNow.Clear();
            foreach (var e in Pending)
                if (e.Due <= _now) DueNow.Add(e);
            if (DueNow.Count == 0) return;
            DueNow.Sort((a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq));
            foreach (var e in DueNow)
            {
                if (e.Cancelled) continue;
                if (e.Target.destroyed) { e.Cancelled = true; Pending.Remove(e); continue; }
                // Rescheduled or removed before Run, so the method sees the current state in
                // IsPending and can cancel its own repeat. Adding to Due rather than to the
                // current time keeps the rhythm from drifting.
                if (e.Rate > 0f) e.Due += e.Rate;
                else { e.Cancelled = true; Pending.Remove(e); }
                Run(e);
            }
        }
    }

    static void Run(Entry e)
    {
        try
        {
            var ps = e.Method.GetParameters();
            if (ps.Length == 0) e.Method.Invoke(e.Target, null);
            else e.Method.Invoke(e.Target, new[] { e.HasArgument ? e.Argument : DefaultOf(ps[0].ParameterType) });
        }
        catch (TargetInvocationException ex)
        {
            // Reflection wraps what the method threw, so the inner exception is logged. Catching
            // it here lets the remaining due calls run.
            Log.Exception(ex.InnerException ?? ex, $"{e.Target.GetType().Name}.{e.Name} on '{e.Target.name}'");
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"{e.Target.GetType().Name}.{e.Name} on '{e.Target.name}'");
        }
    }

    static object DefaultOf(Type t) => t.IsValueType ? Activator.CreateInstance(t) : null;
}
