/*
 * Ties each project's namespaces to its folder layout. Projects pairs a project folder with its
 * root namespace, and the theory walks that folder, extends the root namespace by one part per
 * subfolder and compares the result with what each source file declares. Mismatches are gathered
 * first, so one failure lists them all.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace IsleAngler.Game.Tests.Architecture;

/// <summary>Every source file declares the namespace its folder gives, so a type is found where its name says.</summary>
public class NamespaceTests
{
    /// <summary>
    /// The compiler fills in the path of this source, and three steps up from its folder reach the
    /// root; at another folder depth the count would have to change.
    /// </summary>
    static string RepositoryRoot([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", ".."));

    public static TheoryData<string, string> Projects => new()
    {
        { "src/Engine", "IsleAngler.Engine" },
        { "src/Game", "IsleAngler.Game" },
        { "src/Desktop", "IsleAngler.Desktop" },
        { "tests/Engine.Tests", "IsleAngler.Engine.Tests" },
        { "tests/Game.Tests", "IsleAngler.Game.Tests" },
        { "bench", "IsleAngler.Bench" },
    };

    static readonly Regex Declared = new(@"^namespace ([A-Za-z0-9_.]+)", RegexOptions.Multiline);

    [Theory]
    [MemberData(nameof(Projects))]
    public void Namespaces_follow_the_folders(string folder, string rootNamespace)
    {
        var root = Path.Combine(RepositoryRoot(), folder);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            if (relative.StartsWith("bin/") || relative.StartsWith("obj/")) continue;
            var match = Declared.Match(File.ReadAllText(file));
            // A file with only global usings or assembly attributes declares no namespace and is
            // let through.
            if (!match.Success) continue;
            var folders = Path.GetDirectoryName(relative)!.Split('/', StringSplitOptions.RemoveEmptyEntries);
            // Under src/Game, Shop/Chests/X.cs gives IsleAngler.Game.Shop.Chests; a lower-case
            // folder name has its first letter raised.
            var expected = rootNamespace + string.Concat(folders.Select(f => "." + char.ToUpperInvariant(f[0]) + f[1..]));
            if (match.Groups[1].Value != expected) wrong.Add($"{relative}: {match.Groups[1].Value}, folder gives {expected}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }
}
