using System.Globalization;

namespace Showroom.Bench;

/// <summary>
/// A process's CPU time read from /proc at one moment: the whole process (its threads that have
/// ended included) and each live thread by id, with its name, so two readings give the cores
/// each kind of thread took between them.
/// </summary>
internal sealed class ThreadTimes
{
    // /proc counts in USER_HZ, which Linux keeps at 100 whatever the kernel's own tick.
    private const double TickSeconds = 1.0 / 100;

    public double ProcessSeconds { get; private init; }
    public DateTime At { get; private init; }
    public Dictionary<int, (string Name, double Seconds)> Threads { get; } = new();

    /// <summary>The reading, or null once the process is gone.</summary>
    public static ThreadTimes? Read(int pid)
    {
        try
        {
            var times = new ThreadTimes { ProcessSeconds = Seconds(File.ReadAllText($"/proc/{pid}/stat")), At = DateTime.UtcNow };
            foreach (var dir in Directory.GetDirectories($"/proc/{pid}/task"))
            {
                try
                {
                    var stat = File.ReadAllText(Path.Combine(dir, "stat"));
                    int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
                    times.Threads[int.Parse(Path.GetFileName(dir), CultureInfo.InvariantCulture)] = (stat[(open + 1)..close], Seconds(stat));
                }
                catch (IOException) { }
            }
            return times;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    /// <summary>utime + stime of a stat line; the name before them may hold spaces and brackets.</summary>
    private static double Seconds(string stat)
    {
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return (long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture)) * TickSeconds;
    }

    /// <summary>
    /// Cores each kind of thread took from <paramref name="before"/> to <paramref name="after"/>:
    /// the main thread (whose id is the process's), the software rasterizer's threads, the
    /// runtime's compiler and collector threads, and the rest.
    /// </summary>
    public static Dictionary<string, double> Shares(int pid, ThreadTimes before, ThreadTimes after)
    {
        double wall = (after.At - before.At).TotalSeconds;
        var shares = new Dictionary<string, double>();
        foreach (var (tid, (name, seconds)) in after.Threads)
        {
            double start = before.Threads.TryGetValue(tid, out var b) ? b.Seconds : 0;
            string kind = tid == pid ? "main" : Kind(name);
            shares[kind] = shares.GetValueOrDefault(kind) + (seconds - start) / wall;
        }
        return shares;
    }

    private static string Kind(string name) =>
        name.StartsWith("llvmpipe", StringComparison.Ordinal) ? "raster"
        : name.StartsWith(".NET Tiered", StringComparison.Ordinal) ? "tiering"
        : name.Contains("GC", StringComparison.Ordinal) || name.StartsWith(".NET BGC", StringComparison.Ordinal) ? "gc"
        : "other";
}
