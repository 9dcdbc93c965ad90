/*
 * Reports null tests that look only at the reference when their operand is an engine object. At
 * the start of a compilation it looks up the engine's base type and registers one callback per
 * syntax form. The three operator forms share one check, and null patterns have their own. Both
 * let a Live() call through first, then test the operand's static type and report.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Diagnostics;

namespace IsleAngler.Analyzers;

/// <summary>
/// A destroyed engine object compares equal to null through its == operator, but ?., ??, ??= and
/// "is null" test the bare reference and so treat it as alive. Reports those uses on engine objects;
/// the fix is an explicit test (if (obj), obj == null) or obj.Live(), which turns a destroyed object into null.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class DestroyedObjectAnalyzer : DiagnosticAnalyzer
{
    public const string Id = "IA0001";
    const string EngineObjectName = "IsleAngler.Engine.Core.EngineObject";
    const string LiveMethod = "Live";

    /// <summary>
    /// The arguments are the operator, the operand's source text and what to write after Live().
    /// For 'target ?? other' the advice reads 'target.Live() ??'.
    /// </summary>
    internal static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Null test that ignores destroyed engine objects",
        "'{0}' on engine object '{1}' treats a destroyed object as alive; use {1}.Live(){2} or an explicit liveness test",
        "Correctness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true);

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Callbacks may run in parallel, so the checks must stay free of shared mutable state.
        context.EnableConcurrentExecution();
        context.RegisterCompilationStartAction(start =>
        {
            var engineObject = start.Compilation.GetTypeByMetadataName(EngineObjectName);
            // A compilation that doesn't know the engine type has nothing to check, so no
            // callbacks are registered.
            if (engineObject == null) return;
            start.RegisterSyntaxNodeAction(c => Check(c, ((ConditionalAccessExpressionSyntax)c.Node).Expression, "?.", "?.", engineObject),
                SyntaxKind.ConditionalAccessExpression);
            start.RegisterSyntaxNodeAction(c => Check(c, ((BinaryExpressionSyntax)c.Node).Left, "??", " ??", engineObject),
                SyntaxKind.CoalesceExpression);
            // Suggests ?? instead of ??=, because the result of a Live() call can't be assigned
            // to.
            start.RegisterSyntaxNodeAction(c => Check(c, ((AssignmentExpressionSyntax)c.Node).Left, "??=", " ??", engineObject),
                SyntaxKind.CoalesceAssignmentExpression);
            start.RegisterSyntaxNodeAction(c => CheckPattern(c, engineObject), SyntaxKind.IsPatternExpression);
        });
    }

    static void Check(SyntaxNodeAnalysisContext context, ExpressionSyntax operand, string op, string suggestion, INamedTypeSymbol engineObject)
    {
        // Tested before the type, so the form the message recommends passes whatever type Live()
        // returns.
        if (IsLiveCall(context, operand)) return;
        if (!IsEngineObject(context.SemanticModel.GetTypeInfo(operand, context.CancellationToken).Type, engineObject)) return;
        context.ReportDiagnostic(Diagnostic.Create(Rule, operand.GetLocation(), op, operand.ToString(), suggestion));
    }

    static void CheckPattern(SyntaxNodeAnalysisContext context, INamedTypeSymbol engineObject)
    {
        var node = (IsPatternExpressionSyntax)context.Node;
        // Strips one 'not', so that 'is null' and 'is not null' go through the same test below.
        var pattern = node.Pattern is UnaryPatternSyntax { Pattern: var inner } && node.Pattern.IsKind(SyntaxKind.NotPattern) ? inner : node.Pattern;
        // Goes on only for a literal null; type, property and other constant patterns are left
        // alone.
        if (pattern is not ConstantPatternSyntax { Expression: var constant } || !constant.IsKind(SyntaxKind.NullLiteralExpression)) return;
        if (IsLiveCall(context, node.Expression)) return;
        if (!IsEngineObject(context.SemanticModel.GetTypeInfo(node.Expression, context.CancellationToken).Type, engineObject)) return;
        var op = node.Pattern.IsKind(SyntaxKind.NotPattern) ? "is not null" : "is null";
        context.ReportDiagnostic(Diagnostic.Create(Rule, node.GetLocation(), op, node.Expression.ToString(), " " + op));
    }

    /// <summary>
    /// Recognises a call to Live by its symbol, looking through parentheses, so '(obj.Live()) ??
    /// other' counts too.
    /// </summary>
    static bool IsLiveCall(SyntaxNodeAnalysisContext context, ExpressionSyntax expression)
    {
        while (expression is ParenthesizedExpressionSyntax p) expression = p.Expression;
        if (expression is not InvocationExpressionSyntax invocation) return false;
        var method = context.SemanticModel.GetSymbolInfo(invocation, context.CancellationToken).Symbol as IMethodSymbol;
        // The namespace is compared as well as the name, so an unrelated Live() method elsewhere
        // doesn't silence the rule.
        return method != null && method.Name == LiveMethod && method.ContainingType?.ContainingNamespace?.ToDisplayString() == "IsleAngler.Engine.Core";
    }

    /// <summary>
    /// Decides from the static type alone. A null type, an array or an interface has no base chain
    /// leading to the engine type and gives false.
    /// </summary>
    static bool IsEngineObject(ITypeSymbol type, INamedTypeSymbol engineObject)
    {
        // A type parameter has no useful base chain of its own, so its constraints are searched.
        // The recursion also follows one parameter constrained by another, as in 'where T : U
        // where U : EngineObject'.
        if (type is ITypeParameterSymbol parameter)
        {
            foreach (var constraint in parameter.ConstraintTypes)
                if (IsEngineObject(constraint, engineObject)) return true;
            return false;
        }
        // Starts at the type itself, so the engine base class matches as well as its descendants.
        for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
            if (SymbolEqualityComparer.Default.Equals(t, engineObject)) return true;
        return false;
    }
}
