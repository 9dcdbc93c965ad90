/*
 * Hooks the static Log.LineWritten event and silences the console, undoing both on dispose; a
 * capture that is not disposed would stay subscribed.
 */
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tests.Storage;

/// <summary>Collects log lines while alive and keeps them off the console.</summary>
sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Setting found at construction rather than a fixed true, so nested captures disposed in
    /// reverse order restore it properly.
    /// </summary>
    readonly bool _echo;
    public List<(LogLevel Level, string Message)> Lines { get; } = new();

    public LogCapture()
    {
        _echo = Log.EchoToConsole;
        Log.EchoToConsole = false;
        Log.LineWritten += OnLine;
    }

    void OnLine(LogLevel level, string message) => Lines.Add((level, message));

    public IEnumerable<string> At(LogLevel level) => Lines.Where(l => l.Level == level).Select(l => l.Message);

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        Log.EchoToConsole = _echo;
    }
}
