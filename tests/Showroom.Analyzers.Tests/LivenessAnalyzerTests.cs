/*
 * Runs LivenessAnalyzer over one-statement C# snippets and checks what it reports. Each test hands
 * a statement body to Analyze, which sets it inside Frame, compiles the result in memory and
 * returns only the analyzer's diagnostics. One theory expects a single diagnostic that names the
 * offending syntax, the other expects none. The snippets bind to the real engine types, so a
 * change to GameObject, Component or Transform can alter these results too.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;

namespace Showroom.Analyzers.Tests;

/// <summary>The liveness check compiled over small game snippets against the real engine assembly.</summary>
public sealed class LivenessAnalyzerTests
{
    /// <summary>
    /// BODY is swapped for the statement under test. The parameters give the snippets engine
    /// objects (two of a kind, for comparing), a plain class, a string and a type parameter
    /// constrained to Component, so both sides of the rule can be written without declarations of
    /// their own. Run returns void, so a bare return compiles.
    /// </summary>
    private const string Frame = """
        using Showroom.Platform;
        public sealed class Probe : Component { public int n; }
        public sealed class Plain { public int n; }
        public static class Snippet
        {
            public static void Run<T>(GameObject go, GameObject other, Transform t, Probe probe, Probe otherProbe, Plain plain, string text, T generic) where T : Component
            {
                BODY
            }
        }
        """;

    /// <summary>
    /// The second argument is the text the message must quote. It is the operator with its null
    /// operand or the whole pattern, not the whole expression: "null != t" is shown as "!= null",
    /// and a switch arm as if it were written with "is". A type pattern counts as a null check when
    /// the value already has that type or derives from it, as in "probe is Component c", because
    /// only null can make it fail.
    /// </summary>
    [Theory]
    [InlineData("go?.SetActive(true);", "?.")]
    [InlineData("var x = probe?.n;", "?.")]
    [InlineData("var x = go ?? other;", "??")]
    [InlineData("probe ??= otherProbe;", "??=")]
    [InlineData("if (go == null) return;", "== null")]
    [InlineData("if (null != t) return;", "!= null")]
    [InlineData("if (probe is null) return;", "is null")]
    [InlineData("if (probe is not null) return;", "is not null")]
    [InlineData("if (generic == null) return;", "== null")]
    [InlineData("var x = t.parent?.name;", "?.")]
    [InlineData("if (go is GameObject) return;", "is GameObject")]
    [InlineData("if (go is GameObject g) g.SetActive(true);", "is GameObject g")]
    [InlineData("if (go is { activeSelf: true }) return;", "is { activeSelf: true }")]
    [InlineData("if (probe is not { }) return;", "is not { }")]
    [InlineData("if (probe is Component c) return;", "is Component c")]
    [InlineData("if (generic is { enabled: true }) return;", "is { enabled: true }")]
    [InlineData("var x = probe switch { { n: 1 } => 1, _ => 0 };", "is { n: 1 }")]
    [InlineData("var x = probe switch { null => 0, _ => 1 };", "is null")]
    public void Null_checks_on_engine_objects_are_flagged(string body, string shown)
    {
        // Exactly one diagnostic is required, so a snippet reported twice fails as well.
        var found = Analyze(body);
        var d = Assert.Single(found);
        Assert.Equal(LivenessAnalyzer.Id, d.Id);
        Assert.Contains($"'{shown}'", d.GetMessage());
    }

    /// <summary>
    /// These pass because no engine object is tested for null by its static type: object and plain
    /// operands, comparisons of two references, "is var", which matches null too, and patterns that
    /// narrow to a more derived type and so ask a real type question.
    /// </summary>
    [Theory]
    [InlineData("if (!go.IsAlive() || !probe.IsAlive()) return;")]
    [InlineData("var x = text?.Length ?? 0; if (plain == null || plain is not null) return;")]
    [InlineData("object o = go; if (o == null) return;")]
    [InlineData("if (go == other || probe != otherProbe) return;")]
    [InlineData("if (go is var v && v.IsAlive()) return;")]
    [InlineData("Component c = probe; if (c is Probe p && p.IsAlive()) return;")]
    [InlineData("object o = go; if (o is GameObject g && g.IsAlive()) return;")]
    [InlineData("if (plain is { n: 1 } || text is { Length: > 0 }) return;")]
    public void Liveness_questions_and_other_types_pass(string body) => Assert.Empty(Analyze(body));

    private static ImmutableArray<Diagnostic> Analyze(string body)
    {
        var tree = CSharpSyntaxTree.ParseText(Frame.Replace("BODY", body, StringComparison.Ordinal));
        // The runtime lists the paths of its assemblies in one string, joined by the platform's
        // path separator. The engine assembly is added so that the snippet's types are the very
        // ones the analyzer looks for.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(p => MetadataReference.CreateFromFile(p))
            .Append(MetadataReference.CreateFromFile(typeof(Showroom.Platform.GameObject).Assembly.Location));
        // A library needs no Main, which the frame does not have.
        var compilation = CSharpCompilation.Create("Snippet", [tree], references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        // A snippet that does not compile could yield no analyzer diagnostics and pass the second
        // theory for the wrong reason, so compiler errors fail the test first. Warnings are let
        // through.
        var errors = compilation.GetDiagnostics().Where(d => d.Severity == DiagnosticSeverity.Error).ToList();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        return compilation.WithAnalyzers([new LivenessAnalyzer()]).GetAnalyzerDiagnosticsAsync().Result;
    }
}
