namespace Showroom.Bench;

/// <summary>
/// One benchmark. Adding one is adding one file: a sealed subclass with a public parameterless
/// constructor is found by <see cref="BenchmarkCatalog"/> and runs by its <see cref="Name"/>.
/// </summary>
public abstract class Benchmark
{
    /// <summary>The name on the command line and in the result line (lower case, dashes).</summary>
    public abstract string Name { get; }

    /// <summary>The work measured, so a figure means something ("10000 components, 600 frames").</summary>
    public abstract string Work { get; }

    public abstract BenchmarkResult Run();
}
