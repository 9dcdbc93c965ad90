using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Scheduling;

/// <summary>Something a routine can wait on; it resumes once KeepWaiting turns false.</summary>
public abstract class YieldInstruction
{
    public abstract bool KeepWaiting { get; }

    /// <summary>Called when a routine yields this, so waits count from that moment.</summary>
    internal virtual void Begin() { }
}

/// <summary>Waits scaled seconds (frozen while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    float _until = -1f;
    internal override void Begin() => _until = Time.time + seconds;
    public override bool KeepWaiting
    {
        get
        {
            if (_until < 0f) _until = Time.time + seconds;
            return Time.time < _until;
        }
    }
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    float _until = -1f;
    internal override void Begin() => _until = Time.unscaledTime + seconds;
    public override bool KeepWaiting
    {
        get
        {
            if (_until < 0f) _until = Time.unscaledTime + seconds;
            return Time.unscaledTime < _until;
        }
    }
}

public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting => !condition();
}

public sealed class WaitWhile(Func<bool> condition) : YieldInstruction
{
    public override bool KeepWaiting => condition();
}

/// <summary>Resumes at the end of the frame, after drawing.</summary>
public sealed class WaitForEndOfFrame : YieldInstruction
{
    public override bool KeepWaiting => false;
}

/// <summary>Resumes after the next fixed step.</summary>
public sealed class WaitForFixedUpdate : YieldInstruction
{
    public override bool KeepWaiting => false;
}
