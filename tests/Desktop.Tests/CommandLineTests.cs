/*
 * Feeds argument lists to Startup.Check and inspects the result and the text written to the error
 * writer. The constructor builds a folder of sample files and Dispose deletes it; xUnit makes a
 * new instance for each test case, so cases do not see each other's files. A refused command line
 * gives a null result and two lines, an accepted one gives a result and no lines. The last theory
 * calls DesktopOptions.Parse directly to check the choice of random seed.
 */
namespace IsleAngler.Desktop.Tests;

/// <summary>Every mistake on the command line is one clear line before any window opens.</summary>
public sealed class CommandLineTests : IDisposable
{
    readonly string _dir = Path.Combine(Path.GetTempPath(), "isle-angler-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLineTests()
    {
        Directory.CreateDirectory(_dir);
        File.WriteAllText(Path.Combine(_dir, "good.txt"), "# taps\n10 tap 270 480\n20 key Escape\n");
        File.WriteAllText(Path.Combine(_dir, "bad.txt"), "10 tap 270 480\n\n12 tap 1 NaN\n");
        File.WriteAllText(Path.Combine(_dir, "afile"), "");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    string In(string name) => Path.Combine(_dir, name);

    (Startup.Checked result, string[] lines) Check(params string[] args)
    {
        var error = new StringWriter();
        // Attribute arguments must be constants, so the rows write {dir} and the real folder is
        // put in here.
        var result = Startup.Check(args.Select(a => a.Replace("{dir}", _dir)).ToArray(), error);
        // Where the platform ends lines with a carriage return too, it stays on each line; the
        // assertions on refused lines therefore test starts and fragments, not whole lines.
        return (result, error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Theory]
    [InlineData("unknown option '--bogus'", "--bogus")]
    [InlineData("--data-dir needs a folder", "--data-dir")]
    [InlineData("--data-dir needs a folder, not an empty text", "--data-dir", "")]
    [InlineData("is a file, not a folder", "--data-dir", "{dir}/afile")]
    [InlineData("--frames needs a whole number of frames (0 or more), not '-5'", "--frames", "-5")]
    [InlineData("--frames needs a whole number of frames (0 or more), not '1e3'", "--frames", "1e3")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--stats-from needs a whole number of frames (0 or more), not '-1'", "--stats-from", "-1")]
    [InlineData("--screenshot needs a .png file, not 'shot.jpg'", "--screenshot", "shot.jpg")]
    [InlineData("--screenshot: cannot write {dir}/afile/shot.png", "--screenshot", "{dir}/afile/shot.png")]
    [InlineData("--stats: cannot write {dir}/afile/stats.csv", "--stats", "{dir}/afile/stats.csv")]
    [InlineData("--stats: cannot write {dir}", "--stats", "{dir}")]
    [InlineData("--scene: no scene named 'Temp9' (there are Home, Login,", "--scene", "Temp9")]
    [InlineData("--scene RenderCheck is a developer scene; it needs --dev", "--scene", "RenderCheck")]
    [InlineData("--input-script: cannot read {dir}/missing.txt", "--input-script", "{dir}/missing.txt")]
    [InlineData("--input-script {dir}/bad.txt: line 3: 'NaN' is not a finite number", "--input-script", "{dir}/bad.txt")]
    public void BadOptionsAreRefusedWithOneLine(string expected, params string[] args)
    {
        var (result, lines) = Check(args);
        Assert.Null(result);
        // One line for the mistake and one for the usage, nothing else.
        Assert.Equal(2, lines.Length);
        Assert.StartsWith("IsleAngler: ", lines[0]);
        Assert.Contains(expected.Replace("{dir}", _dir), lines[0]);
        Assert.StartsWith("usage: ", lines[1]);
        // Stack trace frames in .NET start with this text, so a leaked exception dump would fail
        // here.
        Assert.DoesNotContain("   at ", string.Join("\n", lines));
        // Pins the constant's value; it has no link with the two lines counted above.
        Assert.Equal(2, Startup.BadCommandLine);
    }

    /// <summary>
    /// Counterpart of the refused RenderCheck row: the same scene is accepted once --dev is given.
    /// </summary>
    [Theory]
    [InlineData("RenderCheck")]
    [InlineData("RenderBench")]
    public void DeveloperScenesRunWithDev(string scene)
    {
        var (result, lines) = Check("--data-dir", "{dir}/data", "--dev", "--scene", scene);
        Assert.Empty(lines);
        Assert.Equal(scene, result.Options.Scene);
    }

    [Fact]
    public void AGoodCommandLineIsReadyToRunAndChecksLeaveNoFilesBehind()
    {
        // The seed of -7 also shows that a value starting with a dash is not mistaken for an
        // option.
        var (result, lines) = Check("--data-dir", "{dir}/data", "--frames", "30", "--screenshot", "{dir}/out/shot.png",
            "--stats", "{dir}/out/stats.csv", "--input-script", "{dir}/good.txt", "--seed", "-7", "--scene", "Temp3", "--dev");
        Assert.Empty(lines);
        Assert.NotNull(result.Script);
        Assert.Equal(30, result.Options.Frames);
        Assert.Equal(-7, result.Options.Seed);
        Assert.Equal(Path.Combine(_dir, "data"), result.DataDir);
        // GetFiles throws for a missing folder, so this demands both that the check created "out"
        // and that no trial file remains in it.
        Assert.Empty(Directory.GetFiles(In("out")));
    }

    /// <summary>
    /// An explicit seed wins, even beside a script; a script alone gets the fixed ScriptSeed; with
    /// neither, the seed stays null.
    /// </summary>
    [Theory]
    [InlineData(null, new string[0])]
    [InlineData(DesktopOptions.ScriptSeed, new[] { "--input-script", "s.txt" })]
    [InlineData(42, new[] { "--input-script", "s.txt", "--seed", "42" })]
    [InlineData(-3, new[] { "--seed", "-3" })]
    public void AScriptedRunDrawsTheSameNumbersEveryTime(int? seed, string[] args) =>
        Assert.Equal(seed, DesktopOptions.Parse(args).RandomSeed);
}
