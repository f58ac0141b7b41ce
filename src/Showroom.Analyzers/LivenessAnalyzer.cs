/*
 * Flags C# null tests on engine objects as errors, because such tests still accept an object that
 * was destroyed. When a compilation starts, the engine types are looked up once, and the checks
 * are registered only if they are found. Each check handles one family of operations, picks out
 * the type of the tested value and the text to quote, and hands both to Report, which decides
 * whether that type is an engine object. The checks share only that lookup.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Showroom.Analyzers;

/// <summary>
/// A destroyed scene object is not null, so <c>?.</c>, <c>??</c>, <c>??=</c>, <c>== null</c>,
/// <c>!= null</c>, <c>is null</c>, <c>is not null</c> and the patterns that only test for null
/// (<c>is GameObject</c>, <c>is { }</c>, <c>is { activeSelf: true }</c>) on a GameObject, a
/// Transform or a component answer the wrong question. The game asks <c>IsAlive</c> instead.
/// A pattern that narrows to a derived type is a type test and passes.
/// </summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class LivenessAnalyzer : DiagnosticAnalyzer
{
    /// <summary>
    /// Suppressions and severity settings refer to the rule by this id, so changing it disconnects
    /// them.
    /// </summary>
    public const string Id = "SHOW001";

    /// <summary>
    /// Report fills {0} with the quoted test and {1} with the type name, in that order.
    /// </summary>
    private static readonly DiagnosticDescriptor Rule = new(
        Id,
        "Ask IsAlive of engine objects",
        "'{0}' on {1} treats a destroyed object as alive; ask IsAlive instead",
        "Liveness",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true,
        description: "A destroyed GameObject, Transform or component is not null. Check it with IsAlive().");

    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => ImmutableArray.Create(Rule);

    public override void Initialize(AnalysisContext context)
    {
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        // Checks may run on several threads at once, so they must not write shared state.
        context.EnableConcurrentExecution();
        // Type symbols belong to one compilation, so the lookup is captured by these lambdas
        // instead of being kept in a field.
        context.RegisterCompilationStartAction(start =>
        {
            var engineTypes = new EngineTypes(start.Compilation);
            if (!engineTypes.Found) return;
            start.RegisterOperationAction(c => CheckConditionalAccess(c, engineTypes), OperationKind.ConditionalAccess);
            start.RegisterOperationAction(c => CheckCoalesce(c, engineTypes), OperationKind.Coalesce, OperationKind.CoalesceAssignment);
            start.RegisterOperationAction(c => CheckComparison(c, engineTypes), OperationKind.Binary);
            start.RegisterOperationAction(c => CheckTypeTest(c, engineTypes), OperationKind.IsType);
            start.RegisterOperationAction(c => CheckPattern(c, engineTypes),
                OperationKind.ConstantPattern, OperationKind.TypePattern, OperationKind.DeclarationPattern, OperationKind.RecursivePattern);
        });
    }

    private static void CheckConditionalAccess(OperationAnalysisContext c, EngineTypes types)
    {
        var access = (IConditionalAccessOperation)c.Operation;
        // The receiver is what gets tested. A chain such as a?.b?.c arrives as two operations, one
        // testing a and one testing b.
        Report(c, types, access.Operation.Type, "?.");
    }

    private static void CheckCoalesce(OperationAnalysisContext c, EngineTypes types)
    {
        switch (c.Operation)
        {
            case ICoalesceOperation coalesce: Report(c, types, coalesce.Value.Type, "??"); break;
            case ICoalesceAssignmentOperation assign: Report(c, types, assign.Target.Type, "??="); break;
        }
    }

    private static void CheckComparison(OperationAnalysisContext c, EngineTypes types)
    {
        var binary = (IBinaryOperation)c.Operation;
        if (binary.OperatorKind is not (BinaryOperatorKind.Equals or BinaryOperatorKind.NotEquals)) return;
        var text = binary.OperatorKind == BinaryOperatorKind.Equals ? "== null" : "!= null";
        // Null may stand on either side. Implicit conversions are stripped from the other operand,
        // since a comparison as object would otherwise hide its engine type.
        if (IsNull(binary.RightOperand)) Report(c, types, Unconverted(binary.LeftOperand).Type, text);
        else if (IsNull(binary.LeftOperand)) Report(c, types, Unconverted(binary.RightOperand).Type, text);
    }

    /// <summary>
    /// Negation is read from the parent, because "is not null" arrives here as the inner null
    /// pattern. The arm for patterns that match null, such as "var x", must come before the type
    /// arm, as they test nothing.
    /// </summary>
    private static void CheckPattern(OperationAnalysisContext c, EngineTypes types)
    {
        var pattern = (IPatternOperation)c.Operation;
        var negated = pattern.Parent is INegatedPatternOperation;
        string? text = pattern switch
        {
            IConstantPatternOperation constant when IsNull(constant.Value) => negated ? "is not null" : "is null",
            IDeclarationPatternOperation { MatchesNull: true } => null,
            ITypePatternOperation or IDeclarationPatternOperation or IRecursivePatternOperation
                when OnlyTestsNull(c.Compilation, pattern.InputType, pattern.NarrowedType) => "is " + (negated ? pattern.Parent! : pattern).Syntax,
            _ => null,
        };
        if (text != null) Report(c, types, pattern.InputType, text);
    }

    private static void CheckTypeTest(OperationAnalysisContext c, EngineTypes types)
    {
        var test = (IIsTypeOperation)c.Operation;
        var value = test.ValueOperand.Type;
        // A PresentationDemoScript tested as Component converts implicitly, so only null can fail
        // it and it goes to Report. The reverse needs an explicit conversion and is a real type
        // test.
        if (value != null && OnlyTestsNull(c.Compilation, value, test.TypeOperand))
            Report(c, types, value, (test.IsNegated ? "is not " : "is ") + test.TypeOperand.Name);
    }

    // Testing a value against its own type or a base of it asks nothing but whether it is null.
    private static bool OnlyTestsNull(Compilation compilation, ITypeSymbol value, ITypeSymbol tested) =>
        compilation.ClassifyCommonConversion(value, tested) is { IsIdentity: true } or { IsImplicit: true, IsReference: true };

    private static bool IsNull(IOperation operation) =>
        Unconverted(operation) is ILiteralOperation { ConstantValue: { HasValue: true, Value: null } };

    /// <summary>
    /// Only conversions the compiler added are removed; a cast written in the source keeps the type
    /// it names.
    /// </summary>
    private static IOperation Unconverted(IOperation operation)
    {
        while (operation is IConversionOperation { IsImplicit: true } conversion) operation = conversion.Operand;
        return operation;
    }

    private static void Report(OperationAnalysisContext c, EngineTypes types, ITypeSymbol? type, string text)
    {
        if (types.IsEngineObject(type))
            c.ReportDiagnostic(Diagnostic.Create(Rule, c.Operation.Syntax.GetLocation(), text, type!.Name));
    }
}
