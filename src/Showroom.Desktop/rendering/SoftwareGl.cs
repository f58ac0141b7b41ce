using System.Runtime.InteropServices;

namespace Showroom.Desktop;

/// <summary>
/// Where GL is Mesa's software rasterizer, it starts one raster thread per core. A frame capped at
/// 60 costs fewer cores the fewer threads share it (each thread has its share of handing-out and
/// waking per frame); six still draw a 1920x1080 window at 60 with room to spare, where four
/// begin to miss frames. The limit is set for the driver before the window's GL context exists,
/// unless the player has set it; other drivers never read it.
/// </summary>
internal static partial class SoftwareGl
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int MaxThreads = 6;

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
