using System.Globalization;
using System.Text;

namespace IsleAngler.Engine.Services;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// Game log: lines go to standard error and, once a folder is set, to logs/game.log, which rotates at
/// a size cap. Logging never throws: when the file can't be written it is dropped and standard error
/// carries on.
/// </summary>
public static class Log
{
    public const string FileName = "game.log";
    /// <summary>Size at which game.log is moved to game.log.1 (the older ones shift up).</summary>
    public const long RotateBytes = 4L << 20;
    /// <summary>How many rotated files are kept beside game.log.</summary>
    public const int KeptFiles = 3;
    /// <summary>How much of a stored value a log line shows.</summary>
    public const int StoredPrefix = 80;

    static readonly object Gate = new();
    static StreamWriter _file;
    static string _path;
    static long _written;
    const int MaxRemembered = 1024;
    static readonly Dictionary<string, int> Repeats = new();

    /// <summary>Every line also reaches these listeners (tests read the log through this).</summary>
    public static event Action<LogLevel, string> LineWritten;

    /// <summary>When false, lines are not echoed to standard error (quiet test runs).</summary>
    public static bool EchoToConsole { get; set; } = true;

    /// <summary>The size cap, changeable so tests can rotate without writing megabytes.</summary>
    internal static long RotateAt = RotateBytes;

    /// <summary>Opens logs/game.log in the data folder (appending). Throws when the folder can't be used.</summary>
    public static void OpenFile(string dataFolder)
    {
        lock (Gate)
        {
            CloseFile();
            string dir = Path.Combine(dataFolder, "logs");
            Directory.CreateDirectory(dir);
            _path = Path.Combine(dir, FileName);
            OpenLocked();
        }
    }

    static void OpenLocked()
    {
        var stream = new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _written = stream.Length;
        _file = new StreamWriter(stream, new UTF8Encoding(false)) { AutoFlush = true };
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            try { _file?.Dispose(); }
            catch (Exception) { /* a full disk can fail the last flush; nothing to do about it here */ }
            _file = null;
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>
    /// Logs an exception with its stack. The same failure again (same context, exception and stack,
    /// as a callback that throws every frame) is only counted; <see cref="ReportRepeats"/> writes the counts.
    /// </summary>
    public static void Exception(Exception e, string context)
    {
        string text = context + ": " + e;
        lock (Gate)
        {
            if (Repeats.TryGetValue(text, out int n))
            {
                Repeats[text] = n + 1;
                return;
            }
            if (Repeats.Count < MaxRemembered) Repeats[text] = 0;
        }
        Write(LogLevel.Error, text);
    }

    /// <summary>How often an exception logged under this context was counted instead of logged again.</summary>
    public static int RepeatsOf(string context)
    {
        lock (Gate) return Repeats.Where(r => r.Key.StartsWith(context + ": ", StringComparison.Ordinal)).Sum(r => r.Value);
    }

    /// <summary>Writes one line per repeated failure with its count, then forgets them all.</summary>
    public static void ReportRepeats()
    {
        List<KeyValuePair<string, int>> repeated;
        lock (Gate)
        {
            repeated = Repeats.Where(r => r.Value > 0).ToList();
            Repeats.Clear();
        }
        foreach (var (text, n) in repeated)
        {
            int end = text.IndexOf('\n');
            Write(LogLevel.Error, (end < 0 ? text : text[..end].TrimEnd()) + $" (and {n} more times)");
        }
    }

    /// <summary>
    /// A stored value as a log line may show it: control characters escaped, cut to a short prefix
    /// with the length of the rest, so a huge or forged value can't flood or fake the log.
    /// </summary>
    public static string Stored(string value)
    {
        if (value == null) return "(none)";
        var b = new StringBuilder(Math.Min(value.Length, StoredPrefix) + 24);
        int shown = Math.Min(value.Length, StoredPrefix);
        for (int i = 0; i < shown; i++)
        {
            char c = value[i];
            switch (c)
            {
                case '\n': b.Append("\\n"); break;
                case '\r': b.Append("\\r"); break;
                case '\t': b.Append("\\t"); break;
                case '\\': b.Append("\\\\"); break;
                case '"': b.Append("\\\""); break;
                default:
                    if (char.IsControl(c) || char.IsSurrogate(c) && !IsPairAt(value, i, shown)) b.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else b.Append(c);
                    break;
            }
        }
        if (value.Length > shown) b.Append("…(+").Append((value.Length - shown).ToString(CultureInfo.InvariantCulture)).Append(" chars)");
        return b.ToString();
    }

    // a surrogate is shown only as part of a whole pair inside the shown prefix
    static bool IsPairAt(string s, int i, int end) =>
        char.IsHighSurrogate(s[i]) ? i + 1 < end && char.IsLowSurrogate(s[i + 1]) : i > 0 && char.IsHighSurrogate(s[i - 1]);

    public static void Write(LogLevel level, string message)
    {
        string tag = level switch { LogLevel.Warning => "WARN", LogLevel.Error => "ERROR", _ => "INFO" };
        // continuation lines (stack traces) are indented, so no message can pass for a line of its own
        string body = (message ?? "").Replace("\r", "").Replace("\n", "\n    ");
        string line = DateTime.UtcNow.ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture) + " " + tag + " " + body;
        lock (Gate)
        {
            if (EchoToConsole) ToConsole(line);
            if (_file != null) ToFile(line);
        }
        try { LineWritten?.Invoke(level, message); }
        catch (Exception e) { ToConsole("log listener failed: " + e.Message); }
    }

    static void ToConsole(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (Exception) { /* nowhere left to report it */ }
    }

    static void ToFile(string line)
    {
        try
        {
            if (_written >= RotateAt) Rotate();
            _file.WriteLine(line);
            _written += Encoding.UTF8.GetByteCount(line) + 1;
        }
        catch (Exception e)
        {
            // a full disk or a vanished folder: stop writing the file, keep standard error
            try { _file?.Dispose(); } catch (Exception) { }
            _file = null;
            ToConsole("the log file can't be written any more (" + e.Message + "); logging to standard error only");
        }
    }

    static void Rotate()
    {
        _file.Dispose();
        _file = null;
        File.Delete(_path + "." + KeptFiles);
        for (int i = KeptFiles - 1; i >= 1; i--)
            if (File.Exists(_path + "." + i)) File.Move(_path + "." + i, _path + "." + (i + 1));
        File.Move(_path, _path + ".1");
        OpenLocked();
    }
}
