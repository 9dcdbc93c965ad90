/*
 * Tests the log's text escaping and its file: cutting long values, indenting continuation lines,
 * rotating at a size cap and surviving a full disk. Log is static, so Dispose closes the file and
 * puts the changed settings back for the tests that follow. Each test writes under its own
 * TempFolder.
 */
using IsleAngler.Engine.Services;
using IsleAngler.Engine.Tests.Storage;

namespace IsleAngler.Engine.Tests.Services;

public sealed class LogFileTests : IDisposable
{
    readonly TempFolder _folder = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the setting from before
    /// the constructor turns echo off.
    /// </summary>
    readonly bool _echo = Log.EchoToConsole;

    public LogFileTests() => Log.EchoToConsole = false;

    public void Dispose()
    {
        // The file is closed before its folder is disposed of.
        Log.CloseFile();
        Log.RotateAt = Log.RotateBytes;
        Log.EchoToConsole = _echo;
        _folder.Dispose();
    }

    string LogPath => Path.Combine(_folder.Path, "logs", Log.FileName);

    [Theory]
    [InlineData("500", "500")]
    [InlineData("a\nINFO forged line", "a\\nINFO forged line")]
    [InlineData("tab\there \"quoted\" back\\slash\r", "tab\\there \\\"quoted\\\" back\\\\slash\\r")]
    [InlineData("bell\u0007", "bell\\u0007")]
    [InlineData("金币", "金币")]
    [InlineData(null, "(none)")]
    public void StoredValuesAreEscaped(string value, string expected) => Assert.Equal(expected, Log.Stored(value));

    [Fact]
    public void HugeStoredValuesAreCutToAPrefixWithTheirLength()
    {
        string shown = Log.Stored(new string('9', 50_000_000));
        // The suffix gives the number of characters left out, not the full length.
        Assert.Equal(new string('9', Log.StoredPrefix) + "…(+" + (50_000_000 - Log.StoredPrefix) + " chars)", shown);
        // a pair of surrogates cut in half is not left dangling
        Assert.DoesNotContain('\ud83d', Log.Stored(new string('x', Log.StoredPrefix - 1) + "🐟"));
    }

    [Fact]
    public void NoMessageCanWriteALineOfItsOwn()
    {
        Log.OpenFile(_folder.Path);
        // Both \n and \r\n break the message, giving three lines; the later two must be indented
        // so that they cannot pass for entries with a time of their own.
        Log.Info("first\n12:00:00.000 ERROR forged\r\nthird");
        Log.CloseFile();
        var lines = File.ReadAllLines(LogPath);
        Assert.Equal(3, lines.Length);
        Assert.EndsWith("INFO first", lines[0]);
        Assert.All(lines.Skip(1), l => Assert.StartsWith("    ", l));
    }

    [Fact]
    public void TheFileRotatesAtItsCapAndKeepsAFewOldOnes()
    {
        Log.RotateAt = 1000;
        Log.OpenFile(_folder.Path);
        // Each message has at least 87 characters, so 200 of them exceed 17,000 against a cap of
        // 1000. That forces many rotations, and just the current file and three older ones may
        // remain.
        for (int i = 0; i < 200; i++) Log.Info("line " + i + " " + new string('-', 80));
        Log.CloseFile();

        var files = Directory.GetFiles(Path.GetDirectoryName(LogPath)).Select(Path.GetFileName).Order().ToArray();
        Assert.Equal(new[] { "game.log", "game.log.1", "game.log.2", "game.log.3" }, files);
        // A file may pass the cap by its last line, hence the allowance of 200 bytes.
        Assert.All(files, f => Assert.InRange(new FileInfo(Path.Combine(_folder.Path, "logs", f)).Length, 1, 1000 + 200));
        Assert.EndsWith("line 199 " + new string('-', 80), File.ReadAllLines(LogPath).Last());
    }

    [Fact]
    public void AFullDiskStopsTheFileButNotTheGame()
    {
        // game.log on a device that is always full
        Directory.CreateDirectory(Path.GetDirectoryName(LogPath));
        // On Linux, writes to /dev/full fail as if the disk had no space left, so this test needs
        // that device.
        File.CreateSymbolicLink(LogPath, "/dev/full");
        using var capture = new LogCapture();
        Log.OpenFile(_folder.Path);

        Log.Info("one");
        Log.Error("two");
        // Listeners must receive both lines even though the file cannot take them.
        Assert.Equal(new[] { "one", "two" }, capture.Lines.Select(l => l.text));
    }
}
