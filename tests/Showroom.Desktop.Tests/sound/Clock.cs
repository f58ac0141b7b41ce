using System.Diagnostics;

namespace Showroom.Desktop.Tests;

/// <summary>One clock for the test process, in seconds, so that a recorded sample and a logged line can be compared.</summary>
internal static class Clock
{
    private static readonly long Origin = Stopwatch.GetTimestamp();

    public static double Now => Stopwatch.GetElapsedTime(Origin).TotalSeconds;
}
