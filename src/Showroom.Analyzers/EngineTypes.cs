/*
 * Looks up the engine's base types once per compilation and tells whether a given type is, or
 * derives from, one of them.
 */
using Microsoft.CodeAnalysis;

namespace Showroom.Analyzers;

/// <summary>The engine's object types a compilation sees: GameObject, Transform and every component.</summary>
internal sealed class EngineTypes(Compilation compilation)
{
    private readonly INamedTypeSymbol? gameObject = compilation.GetTypeByMetadataName("Showroom.Platform.GameObject");
    private readonly INamedTypeSymbol? transform = compilation.GetTypeByMetadataName("Showroom.Platform.Transform");
    private readonly INamedTypeSymbol? component = compilation.GetTypeByMetadataName("Showroom.Platform.Component");

    /// <summary>
    /// False when the compilation does not know the engine, so the analyzer can stay out.
    /// </summary>
    public bool Found => gameObject != null && component != null;

    public bool IsEngineObject(ITypeSymbol? type)
    {
        // A type parameter counts through its constraints, as in where T : Camera. Null and arrays
        // skip the loop below and give false.
        if (type is ITypeParameterSymbol parameter) return parameter.ConstraintTypes.Any(IsEngineObject);
        for (var t = type as INamedTypeSymbol; t != null; t = t.BaseType)
            if (Is(t, gameObject) || Is(t, transform) || Is(t, component)) return true;
        return false;
    }

    private static bool Is(INamedTypeSymbol t, INamedTypeSymbol? engine) =>
        engine != null && SymbolEqualityComparer.Default.Equals(t.OriginalDefinition, engine);
}
