using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Services;

/// <summary>
/// The in-window stand-in for a rewarded video. While it is open the game's time scale is 0;
/// it runs on real time. "观看" starts a short countdown that ends in success; "关闭" fails at
/// any moment. The request's callback fires exactly once, after the time scale is restored.
/// </summary>
public sealed class RewardedVideoOverlay
{
    public const string WatchLabel = "观看";
    public const string CloseLabel = "关闭";
    public const float WatchSeconds = 3f;

    Action<bool> _onResult;
    bool? _forced;
    float _savedTimeScale = 1f;

    public bool IsOpen { get; private set; }
    /// <summary>True once "watch" was chosen and the countdown runs.</summary>
    public bool IsWatching { get; private set; }
    /// <summary>Real seconds left of the countdown.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>The player chose to watch: the countdown starts (once).</summary>
    public void Watch()
    {
        if (!IsOpen || IsWatching || _forced.HasValue) return;
        IsWatching = true;
        SecondsLeft = WatchSeconds;
    }

    /// <summary>The player closed the video before it finished: the request fails.</summary>
    public void Close()
    {
        if (IsOpen) Finish(false, "closed");
    }

    internal void Open(Action<bool> onResult, bool? forced)
    {
        if (IsOpen)
        {
            // a newer request takes over the video that is showing; the older one is answered now
            var older = _onResult;
            _onResult = onResult;
            _forced ??= forced;
            Log.Info("rewarded video: replaced by a newer request");
            Deliver(older, false);
            return;
        }
        _onResult = onResult;
        _forced = forced;
        IsOpen = true;
        IsWatching = false;
        SecondsLeft = 0f;
        _savedTimeScale = Time.timeScale;
        Time.timeScale = 0f;
    }

    internal void Tick(float realDelta)
    {
        if (!IsOpen) return;
        if (_forced.HasValue)
        {
            Finish(_forced.Value, "forced");
            return;
        }
        if (!IsWatching) return;
        SecondsLeft = Math.Max(0f, SecondsLeft - realDelta);
        if (SecondsLeft <= 0f) Finish(true, "watched");
    }

    /// <summary>Closes without answering (a fresh world: the caller is gone).</summary>
    internal void Abandon()
    {
        IsOpen = IsWatching = false;
        SecondsLeft = 0f;
        _onResult = null;
        _forced = null;
    }

    void Finish(bool success, string how)
    {
        var callback = _onResult;
        Abandon();
        Time.timeScale = _savedTimeScale;
        Log.Info($"rewarded video: {how}, {(success ? "success" : "failure")}");
        Deliver(callback, success);
    }

    static void Deliver(Action<bool> callback, bool success)
    {
        if (callback == null) return;
        try { callback(success); }
        catch (Exception e) { Log.Exception(e, "rewarded video result handler"); }
    }
}
