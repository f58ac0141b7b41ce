using Showroom.Bench;

// Runs all benchmarks, or the named ones; each one's result line is printed last, in run order.
// The `start` benchmark runs this program as its bare baseline window.
if (args.Length == 4 && args[0] == BareWindow.Argument) return BareWindow.Run(args);
var all = BenchmarkCatalog.All;
var unknown = args.Where(a => all.All(b => b.Name != a)).ToArray();
if (unknown.Length > 0)
{
    Console.Error.WriteLine($"unknown benchmark(s): {string.Join(", ", unknown)}; known: {string.Join(", ", all.Select(b => b.Name))}");
    return 2;
}
var chosen = args.Length == 0 ? all : all.Where(b => args.Contains(b.Name)).ToArray();
var lines = new List<string>();
foreach (var benchmark in chosen)
{
    Console.WriteLine($"# {benchmark.Name}: {benchmark.Work}");
    lines.Add(benchmark.Run().Line(benchmark.Name));
}
foreach (var line in lines) Console.WriteLine(line);
return 0;
