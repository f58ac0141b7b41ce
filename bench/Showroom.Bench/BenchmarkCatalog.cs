/*
 * Builds the list once by reflection, creating an instance of each concrete benchmark class with a
 * public parameterless constructor and sorting by ordinal name.
 */
using System.Reflection;

namespace Showroom.Bench;

/// <summary>Every benchmark in this assembly, by name.</summary>
public static class BenchmarkCatalog
{
    public static IReadOnlyList<Benchmark> All { get; } = typeof(Benchmark).Assembly.GetTypes()
        .Where(t => t.IsSubclassOf(typeof(Benchmark)) && !t.IsAbstract && t.GetConstructor(Type.EmptyTypes) != null)
        .Select(t => (Benchmark)Activator.CreateInstance(t)!)
        .OrderBy(b => b.Name, StringComparer.Ordinal)
        .ToArray();
}
