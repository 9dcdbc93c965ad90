using System.Globalization;

namespace IsleAngler.Engine.Services;

public enum LogLevel { Info, Warning, Error }

/// <summary>Game log: lines go to standard error and, once a folder is set, to logs/game.log.</summary>
public static class Log
{
    static readonly object Gate = new();
    static StreamWriter _file;

    /// <summary>Every line also reaches these listeners (tests read the log through this).</summary>
    public static event Action<LogLevel, string> LineWritten;

    /// <summary>When false, lines are not echoed to standard error (quiet test runs).</summary>
    public static bool EchoToConsole { get; set; } = true;

    public static void OpenFile(string dataFolder)
    {
        lock (Gate)
        {
            CloseFile();
            string dir = Path.Combine(dataFolder, "logs");
            Directory.CreateDirectory(dir);
            _file = new StreamWriter(new FileStream(Path.Combine(dir, "game.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite))
            {
                AutoFlush = true
            };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);
    public static void Exception(Exception e, string context) => Write(LogLevel.Error, context + ": " + e);

    public static void Write(LogLevel level, string message)
    {
        string tag = level switch { LogLevel.Warning => "WARN", LogLevel.Error => "ERROR", _ => "INFO" };
        string line = DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + tag + " " + message;
        lock (Gate)
        {
            if (EchoToConsole) Console.Error.WriteLine(line);
            _file?.WriteLine(line);
        }
        LineWritten?.Invoke(level, message);
    }
}
