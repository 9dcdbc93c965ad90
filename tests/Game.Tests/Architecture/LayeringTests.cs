/*
 * Reads the compiled engine, game and machine libraries and checks which may depend on which. The
 * assemblies are loaded into one model, shared by the tests, because building it is slow. Two
 * tests compare whole assemblies; the third groups the game's types by namespace, builds a graph
 * of dependencies between the groups and searches it for cycles with Reaches.
 */
using ArchUnitNET.Domain;
using ArchUnitNET.Loader;
using ArchUnitNET.xUnit;
using static ArchUnitNET.Fluent.ArchRuleDefinition;

namespace IsleAngler.Game.Tests.Architecture;

/// <summary>The layering rules: the engine stands alone, the game reaches the machine only through it,
/// and the game's subsystem folders depend on each other without cycles.</summary>
public class LayeringTests
{
    static readonly System.Reflection.Assembly EngineAssembly = typeof(Engine.Core.GameObject).Assembly;
    static readonly System.Reflection.Assembly GameAssembly = typeof(Game.Scenes.GameScenes).Assembly;

    /// <summary>
    /// One type from each library is enough to find its assembly. The theory below picks entries by
    /// index, so a new library also needs its own InlineData line.
    /// </summary>
    static readonly System.Reflection.Assembly[] MachineLibraries =
    [
        typeof(Raylib_cs.Raylib).Assembly,
        typeof(Jitter2.World).Assembly,
        typeof(Microsoft.Data.Sqlite.SqliteConnection).Assembly,
    ];

    /// <summary>
    /// Static fields are initialised in the order they are written, so this one has to stay below
    /// the assemblies it loads.
    /// </summary>
    static readonly ArchUnitNET.Domain.Architecture Loaded =
        new ArchLoader().LoadAssemblies([EngineAssembly, GameAssembly, .. MachineLibraries]).Build();

    [Fact]
    public void The_engine_never_references_the_game()
    {
        // Checked twice: the assembly's own reference list catches any reference at all, and the
        // type rule names the types that break the layering.
        Assert.DoesNotContain(EngineAssembly.GetReferencedAssemblies(), a => a.Name == GameAssembly.GetName().Name);
        Types().That().ResideInAssembly(EngineAssembly).Should()
            .NotDependOnAny(Types().That().ResideInAssembly(GameAssembly))
            .Check(Loaded);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_game_reaches_no_machine_library_but_through_the_engine(int library)
    {
        var machine = MachineLibraries[library];
        Assert.DoesNotContain(GameAssembly.GetReferencedAssemblies(), a => a.Name == machine.GetName().Name);
        Types().That().ResideInAssembly(GameAssembly).Should()
            .NotDependOnAny(Types().That().ResideInAssembly(machine))
            .Check(Loaded);
    }

    /// <summary>Subsystem (top folder under src/Game) of a game type, or null for anything else.</summary>
    static string Folder(IType type)
    {
        // The namespace stands for the folder: IsleAngler.Game.Fishing.Rods gives "Fishing", while
        // a type directly in IsleAngler.Game has only two parts and gives null.
        var parts = type.Namespace.FullName.Split('.');
        return parts.Length > 2 && parts[0] == "IsleAngler" && parts[1] == "Game" ? parts[2] : null;
    }

    [Fact]
    public void The_game_folders_depend_on_each_other_without_cycles()
    {
        // Maps a folder to the folders it depends on, each with one example dependency for the
        // failure message.
        var edges = new SortedDictionary<string, SortedDictionary<string, string>>();
        foreach (var type in Loaded.Types)
        {
            var from = Folder(type);
            if (from == null) continue;
            foreach (var dependency in type.Dependencies)
            {
                // A generic parameter such as T is no type of its own and would add no real
                // dependency.
                if (dependency.Target is GenericParameter) continue;
                var to = Folder(dependency.Target);
                if (to == null || to == from) continue;
                if (!edges.TryGetValue(from, out var targets)) edges[from] = targets = new();
                // TryAdd keeps the first example found for a pair of folders and ignores later
                // ones.
                targets.TryAdd(to, $"{type.FullName} -> {dependency.Target.FullName}");
            }
        }
        // An edge lies on a cycle if its target can reach its source again. Only edges going up in
        // name order are tested, so A -> B with B -> A is reported once. No cycle is missed, since
        // a path back to its start cannot go down all the way.
        var cycles = new List<string>();
        foreach (var (from, targets) in edges)
            foreach (var (to, example) in targets)
                if (string.CompareOrdinal(from, to) < 0 && Reaches(edges, to, from))
                    cycles.Add($"{from} <-> {to} (e.g. {example})");
        Assert.True(cycles.Count == 0, "folder cycles:\n" + string.Join("\n", cycles));
    }

    /// <summary>
    /// Searches the graph from one folder, following dependencies through any number of others. A
    /// folder enters the stack only when first seen, so the search ends even when the graph has
    /// loops.
    /// </summary>
    static bool Reaches(SortedDictionary<string, SortedDictionary<string, string>> edges, string from, string to)
    {
        var seen = new HashSet<string> { from };
        var open = new Stack<string>(seen);
        while (open.Count > 0)
        {
            // A folder that depends on no other has no entry and is a dead end.
            if (!edges.TryGetValue(open.Pop(), out var targets)) continue;
            foreach (var next in targets.Keys)
            {
                if (next == to) return true;
                if (seen.Add(next)) open.Push(next);
            }
        }
        return false;
    }
}
