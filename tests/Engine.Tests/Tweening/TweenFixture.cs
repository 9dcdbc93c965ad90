using IsleAngler.Engine.Core;
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tests.Tweening;

/// <summary>A fresh world stepping in eighths of a second (exact in binary), collecting error lines.</summary>
public abstract class TweenFixture : IDisposable
{
    protected const float Frame = 0.125f;
    protected readonly HeadlessHost Host;
    protected readonly List<string> Errors = new();
    readonly Action<LogLevel, string> _listener;

    protected TweenFixture()
    {
        Host = new HeadlessHost { FrameDelta = Frame };
        _listener = (level, line) => { if (level == LogLevel.Error) Errors.Add(line); };
        Log.LineWritten += _listener;
    }

    /// <summary>Steps whole frames covering the given seconds.</summary>
    protected void Run(float seconds) => Host.Step((int)MathF.Round(seconds / Frame));

    public void Dispose()
    {
        Log.LineWritten -= _listener;
        Host.Dispose();
    }

    /// <summary>A plain value to tween.</summary>
    protected sealed class Box
    {
        public float Value;
    }
}
