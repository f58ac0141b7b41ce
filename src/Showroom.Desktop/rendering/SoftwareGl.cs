using System.Runtime.InteropServices;

namespace Showroom.Desktop;

/// <summary>
/// Where GL is Mesa's software rasterizer, it starts one raster thread per core; past about
/// eight, each extra thread adds more handing-out of work than it saves, so a frame capped at 60
/// costs more cores for no faster picture. The limit is set for the driver before the window's GL
/// context exists, unless the player has set it; other drivers never read it.
/// </summary>
internal static partial class SoftwareGl
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int MaxThreads = 8;

    /// <summary>Sets the limit unless the player has; returns the raster threads the driver will be told, as text.</summary>
    public static string LimitThreads()
    {
        var set = Environment.GetEnvironmentVariable(ThreadsVariable);
        if (!string.IsNullOrEmpty(set) || !OperatingSystem.IsLinux()) return string.IsNullOrEmpty(set) ? "default" : set;
        var threads = Math.Min(Environment.ProcessorCount, MaxThreads).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The driver reads the C environment, which Environment.SetEnvironmentVariable does not change on Unix.
        setenv(ThreadsVariable, threads, 0);
        return threads;
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
