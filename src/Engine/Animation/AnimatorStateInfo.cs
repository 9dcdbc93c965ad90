namespace IsleAngler.Engine.Animation;

/// <summary>What an animator plays in one slot: the state and how far into it.</summary>
public readonly struct AnimatorStateInfo
{
    readonly string _name;

    public string name => _name ?? "";
    public float length { get; }
    public bool loop { get; }
    /// <summary>Runs completed plus the fraction of the current one (goes past 1, also for states that do not loop).</summary>
    public float normalizedTime { get; }

    internal AnimatorStateInfo(string name, float length, bool loop, float normalizedTime)
    {
        _name = name;
        this.length = length;
        this.loop = loop;
        this.normalizedTime = normalizedTime;
    }

    /// <summary>True when a state is playing in this slot.</summary>
    public bool valid => !string.IsNullOrEmpty(_name);

    /// <summary>Where to pose, 0..1: the fraction of the current run for a loop, held at 1 once a one-shot state ends.</summary>
    public float phase => loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f);

    /// <summary>Seconds into the clip to pose at.</summary>
    public float clipTime => phase * length;

    public bool IsName(string stateName) => valid && name == stateName;

    public override string ToString() => valid ? $"{name} @ {normalizedTime.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)}" : "(none)";
}
