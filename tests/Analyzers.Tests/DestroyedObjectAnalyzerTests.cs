/*
 * Checks which null tests DestroyedObjectAnalyzer reports, by compiling small snippets in memory.
 * Analyze puts a snippet into the Run method of a Probe class, compiles it together with the
 * Engine source and returns the analyzer's diagnostics. One theory expects a single error that
 * names the operator, the other expects none.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace IsleAngler.Analyzers.Tests;

public class DestroyedObjectAnalyzerTests
{
    // A stand-in for the engine's object model: enough for the analyzer to recognise engine objects.
    const string Engine = """
        namespace IsleAngler.Engine.Core
        {
            public abstract class EngineObject
            {
                public static bool operator ==(EngineObject a, EngineObject b) => ReferenceEquals(a, b);
                public static bool operator !=(EngineObject a, EngineObject b) => !(a == b);
                public override bool Equals(object o) => ReferenceEquals(this, o);
                public override int GetHashCode() => 0;
                public static implicit operator bool(EngineObject o) => !ReferenceEquals(o, null);
            }
            public class Component : EngineObject { public string name; public Component Next; public void Ping() { } }
            public interface IRole { void Ping(); }
            public sealed class Role : Component, IRole { }
            public static class Liveness { public static T Live<T>(this T o) where T : EngineObject => o ? o : null; }
        }
        """;

    /// <summary>
    /// The snippet can use Run's parameters: an engine component, a plain object, an interface, a
    /// constrained type parameter and a string, besides the component held in field.
    /// </summary>
    static ImmutableArray<Diagnostic> Analyze(string body)
    {
        // With two dollar signs, single braces are literal C# and only the doubled ones are filled
        // in.
        var source = $$"""
            using IsleAngler.Engine.Core;
            class Probe
            {
                Component field;
                class Plain { public string name; public void Ping() { } }
                void Run<T>(Component c, Plain p, IRole role, T t, string s) where T : Component
                {
                    {{body}}
                }
            }
            """;
        // References the assemblies the test process itself runs on, so that the snippets can
        // resolve the base library.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")).Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path));
        var compilation = CSharpCompilation.Create("Probe",
            [CSharpSyntaxTree.ParseText(Engine), CSharpSyntaxTree.ParseText(source)], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary));
        // Compile errors fail the test before the analyzer runs; otherwise a mistyped snippet
        // might yield no diagnostics and pass as correct code.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        return compilation.WithAnalyzers([new DestroyedObjectAnalyzer()]).GetAnalyzerDiagnosticsAsync().Result;
    }

    /// <summary>
    /// Each row holds just one offence. In the last, the first ?. follows Live() and is accepted,
    /// but Next is an engine object again, so only the second is reported.
    /// </summary>
    [Theory]
    [InlineData("c?.Ping();", "?.")]
    [InlineData("var n = c?.name;", "?.")]
    [InlineData("var x = c ?? field;", "??")]
    [InlineData("field ??= c;", "??=")]
    [InlineData("t?.Ping();", "?.")]
    [InlineData("var b = c is null;", "is null")]
    [InlineData("if (c is not null) c.Ping();", "is not null")]
    [InlineData("var n = c.Live()?.Next?.name;", "?.")]
    public void Null_tests_that_skip_the_destroyed_check_on_engine_objects_are_reported(string body, string op)
    {
        var diagnostic = Assert.Single(Analyze(body));
        Assert.Equal(DestroyedObjectAnalyzer.Id, diagnostic.Id);
        Assert.Equal(DiagnosticSeverity.Error, diagnostic.Severity);
        // The quotes make the match exact: '??' is not found in a message about '??='.
        Assert.Contains($"'{op}'", diagnostic.GetMessage());
    }

    /// <summary>
    /// The interface row passes although Role, an engine component, implements IRole: the static
    /// type of the variable is not an engine type. Plain boolean tests and != null pass because
    /// they go through EngineObject's own operators.
    /// </summary>
    [Theory]
    [InlineData("c.Live()?.Ping();")]
    [InlineData("var x = c.Live() ?? field;")]
    [InlineData("field = field.Live() ?? c;")]
    [InlineData("var n = (c.Live())?.name;")]
    [InlineData("if (c) c.Ping();")]
    [InlineData("if (c != null) c.Ping();")]
    [InlineData("p?.Ping(); var n = p?.name ?? s; p ??= new Plain(); var b = p is null;")]
    [InlineData("role?.Ping();")]
    [InlineData("var n = s?.Length ?? 0;")]
    public void Liveness_tests_and_plain_objects_pass(string body)
    {
        Assert.Empty(Analyze(body));
    }
}
