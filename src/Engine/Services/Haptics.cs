using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Services;

public enum HapticKind { Selection, LightImpact, MediumImpact, HeavyImpact }

/// <summary>Stand-in for the phone's vibration: nothing is felt; every request is counted and the latest are kept.</summary>
public static class Haptics
{
    const int Kept = 256;
    static readonly List<HapticKind> Recent = new();
    static readonly int[] Counts = new int[4];

    public static void Selection() => Play(HapticKind.Selection);
    public static void LightImpact() => Play(HapticKind.LightImpact);
    public static void MediumImpact() => Play(HapticKind.MediumImpact);
    public static void HeavyImpact() => Play(HapticKind.HeavyImpact);

    public static void Play(HapticKind kind)
    {
        if ((uint)kind >= Counts.Length) return;
        Counts[(int)kind]++;
        if (Recent.Count == Kept) Recent.RemoveAt(0);
        Recent.Add(kind);
    }

    /// <summary>The latest requests, oldest first (at most 256).</summary>
    public static IReadOnlyList<HapticKind> Played => Recent;

    /// <summary>How many requests of the kind since the last clear.</summary>
    public static int Count(HapticKind kind) => (uint)kind < Counts.Length ? Counts[(int)kind] : 0;

    public static int TotalCount => Counts[0] + Counts[1] + Counts[2] + Counts[3];

    public static void Clear()
    {
        Recent.Clear();
        Array.Clear(Counts);
    }
}
