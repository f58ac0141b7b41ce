namespace Showroom.Desktop;

/// <summary>Fits a window's size and place from the settings, which a hand may have edited, to what the screens can show.</summary>
internal static class WindowFit
{
    /// <summary>How much of a window stays on the screens however far off its stored place lies.</summary>
    public const int KeptInView = 100;

    /// <summary>The size within the window's smallest and the monitor's; a monitor that reports no size leaves only the smallest bound.</summary>
    public static (int width, int height) Size(double width, double height, (int width, int height) smallest, (int width, int height) monitor) =>
        (Fit(width, smallest.width, monitor.width), Fit(height, smallest.height, monitor.height));

    /// <summary>The top-left corner within the box around every monitor, far enough in that the window can be reached.</summary>
    public static (int x, int y) Place(double x, double y, (int x, int y, int width, int height) desktop) =>
        ((int)Math.Clamp(x, desktop.x, Math.Max(desktop.x, desktop.x + desktop.width - KeptInView)),
         (int)Math.Clamp(y, desktop.y, Math.Max(desktop.y, desktop.y + desktop.height - KeptInView)));

    private static int Fit(double wanted, int smallest, int monitor) =>
        (int)Math.Clamp(wanted, smallest, monitor > 0 ? Math.Max(smallest, monitor) : ushort.MaxValue / 2);
}
