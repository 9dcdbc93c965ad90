/*
 * Runs a child program that saves frame after frame, kills it after a random wait, then opens the
 * same folder with GameHarness and checks what was stored. Three rounds share one folder, and
 * lastFrame links them: each round must add at least one committed frame to the previous one. The
 * frame number, its text and the 16 slots are compared with each other, so a half-written frame
 * shows up as a mismatch.
 */
using System.Diagnostics;
using IsleAngler.Engine.Storage;
using IsleAngler.Game.Scenes;

namespace IsleAngler.Game.Tests.Saving;

/// <summary>
/// The game plays in a child process on a real store and is killed (SIGKILL) at random instants;
/// each time the store holds exactly one committed frame and the game boots on it.
/// </summary>
public class CrashTests
{
    const int Slots = 16; // as the child writes them

    /// <summary>
    /// Builds the child's path from this test's own output folder, so both programs come from the
    /// same configuration and framework. From the configuration folder, the three parents are bin,
    /// Game.Tests and tests.
    /// </summary>
    static string ChildPath()
    {
        // tests/Game.Tests/bin/<configuration>/<framework>/ → tests/CrashChild/bin/<configuration>/<framework>/
        var framework = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var configuration = framework.Parent;
        var tests = configuration.Parent.Parent.Parent;
        return Path.Combine(tests.FullName, "CrashChild", "bin", configuration.Name, framework.Name, "CrashChild.dll");
    }

    static Process StartChild(string folder, int seed)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(ChildPath());
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add(seed.ToString());
        return Process.Start(start);
    }

    [Fact]
    public void KilledAtAnyInstantTheStoreHoldsOneCommittedFrameAndTheGameBoots()
    {
        Assert.True(File.Exists(ChildPath()), "the child is built with the tests: " + ChildPath());
        using var folder = new TempFolder();
        var random = new Random(Environment.TickCount);
        int lastFrame = 0;
        for (int kill = 0; kill < 3; kill++)
        {
            using (var child = StartChild(folder.Path, random.Next()))
            {
                var ready = child.StandardOutput.ReadLineAsync();
                // A child that exits early ends the stream, so the line is null and the comparison
                // fails; a child that hangs fails by the timeout.
                bool started = ready.Wait(TimeSpan.FromSeconds(60)) && ready.Result == "ready";
                if (!started) child.Kill();
                Assert.True(started, $"the child did not start (exit {(child.HasExited ? child.ExitCode : -1)})");
                Thread.Sleep(random.Next(20, 300));
                child.Kill();
                // Kill only requests the end. The store must not be opened here until the process
                // is really gone.
                child.WaitForExit();
            }

            // Disposed at the end of each round, before the next child starts on the same folder.
            using var game = new GameHarness(folder.Path);
            Assert.True(game.Opening.Durable);
            Assert.Null(game.Opening.SetAsidePath);
            int frame = Prefs.GetInt("crash.frame");
            Assert.True(frame > lastFrame, $"frames committed before the kill: {frame}, before that {lastFrame}");
            Assert.Equal(frame.ToString(), Prefs.GetString("crash.text"));
            for (int slot = 0; slot < Slots; slot++)
            {
                // Finds the latest frame, up to the stored one, whose remainder by 16 is this
                // slot. For frame 35 and slot 5, (35 - 5) % 16 = 14, so 21 is expected. For frame
                // 3 and slot 5 the remainder is -2, which adding 16 turns into 14; 3 - 14 is below
                // 1, so the slot was never written and reads 0.
                int expected = frame - ((frame - slot) % Slots + Slots) % Slots;
                Assert.Equal(expected >= 1 ? expected : 0, Prefs.GetInt("crash.slot" + slot));
            }
            lastFrame = frame;

            game.BootToHome();
            Assert.Equal(HomeScene.Name, game.ActiveScene);
        }
    }
}
