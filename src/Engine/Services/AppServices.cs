using System.Diagnostics;
using System.Reflection;
using IsleAngler.Engine.Core;

namespace IsleAngler.Engine.Services;

/// <summary>
/// What the game asks of the application: frame rate, background running, version, screen
/// size, external links and quitting. A fresh world puts everything but the quit action back
/// to its defaults; the host sets the quit action once, after the world starts.
/// </summary>
public static class AppServices
{
    public const int DefaultFrameRate = 60;
    const string FallbackVersion = "1.0.0";

    static int _targetFrameRate = DefaultFrameRate;
    static string _version;
    static Func<ProcessStartInfo, bool> _linkOpener = StartProcess;

    /// <summary>Frames per second the host aims for; zero or less means the default.</summary>
    public static int targetFrameRate
    {
        get => _targetFrameRate;
        set => _targetFrameRate = value > 0 ? value : DefaultFrameRate;
    }

    /// <summary>Whether the game should keep running while its window is not focused (the host decides what that means).</summary>
    public static bool runInBackground { get; set; }

    /// <summary>The program's version (informational version of the entry assembly, without build metadata).</summary>
    public static string version => _version ??= VersionOf(Assembly.GetEntryAssembly());

    public static int screenWidth => Screen.width;
    public static int screenHeight => Screen.height;

    /// <summary>How the program ends when the game asks to quit (set by the host).</summary>
    public static Action QuitAction { get; set; }

    /// <summary>Starts a prepared process for a link; tests put a recorder here. Returns whether it started.</summary>
    public static Func<ProcessStartInfo, bool> LinkOpener
    {
        get => _linkOpener;
        set => _linkOpener = value ?? StartProcess;
    }

    public static void Quit()
    {
        Log.Info("quit requested");
        if (QuitAction == null)
        {
            Log.Warning("no quit action set; the program goes on");
            return;
        }
        QuitAction();
    }

    /// <summary>Opens the address a link setting names (see <see cref="LinkSettings"/>).</summary>
    public static bool OpenLink(string settingKey)
    {
        string url = LinkSettings.Get(settingKey);
        if (url == null)
        {
            Log.Warning($"no link set for '{Printable(settingKey)}'");
            return false;
        }
        return OpenUrl(url);
    }

    /// <summary>
    /// Opens an http or https address in the desktop's browser through xdg-open, without a
    /// shell: the address is one argument, so nothing in it is interpreted. Anything else is refused.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!TryWebAddress(url, out var uri))
        {
            Log.Warning($"refused to open '{Printable(url)}': not an http or https address");
            return false;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        try
        {
            bool started = _linkOpener(start);
            if (!started) Log.Warning($"could not open {uri.AbsoluteUri}");
            return started;
        }
        catch (Exception e)
        {
            Log.Warning($"could not open {uri.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    internal static bool TryWebAddress(string url, out Uri uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url)) return false;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }

    static string VersionOf(Assembly assembly)
        => VersionFrom(assembly?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion);

    /// <summary>The version part of an informational version ("2.1.0+3f2a…" gives "2.1.0"), or the fallback.</summary>
    internal static string VersionFrom(string v)
    {
        if (string.IsNullOrWhiteSpace(v)) return FallbackVersion;
        int plus = v.IndexOf('+');
        if (plus >= 0) v = v[..plus];
        v = v.Trim();
        return v.Length > 0 ? v : FallbackVersion;
    }

    static bool StartProcess(ProcessStartInfo start)
    {
        using var p = Process.Start(start);
        return p != null;
    }

    static string Printable(string s)
    {
        if (s == null) return "(null)";
        if (s.Length > 200) s = s[..200] + "...";
        return string.Concat(s.Select(c => char.IsControl(c) ? '?' : c));
    }

    internal static void Reset()
    {
        _targetFrameRate = DefaultFrameRate;
        runInBackground = false;
        _linkOpener = StartProcess;
    }
}
