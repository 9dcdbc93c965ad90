/*
 * Records log lines through the static Log.LineWritten event with console echo off, until Dispose
 * unsubscribes and restores the earlier echo setting.
 */
using IsleAngler.Engine.Services;

namespace IsleAngler.Engine.Tests.Services;

/// <summary>Collects the log lines written while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    readonly bool _echo;
    public List<(LogLevel level, string text)> Lines { get; } = new();

    public LogCapture()
    {
        _echo = Log.EchoToConsole;
        Log.EchoToConsole = false;
        Log.LineWritten += OnLine;
    }

    void OnLine(LogLevel level, string text) => Lines.Add((level, text));

    /// <summary>
    /// Counts matching lines, not matches: a line holding the fragment twice adds one.
    /// </summary>
    public int Count(string fragment) => Lines.Count(l => l.text.Contains(fragment, StringComparison.Ordinal));

    public void Dispose()
    {
        Log.LineWritten -= OnLine;
        Log.EchoToConsole = _echo;
    }
}
