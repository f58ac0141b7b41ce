namespace Showroom.Platform;

/// <summary>The UI's two fonts, as files beside the program and as metrics for measuring text without a window.</summary>
public static class UiFonts
{
    public const string RegularFile = "DejaVuSans.ttf";
    public const string BoldFile = "DejaVuSans-Bold.ttf";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    private static readonly Lazy<FontMetrics> regular = new(() => FontMetrics.Load(Path.Combine(Folder, RegularFile)) ?? FontMetrics.Estimate);
    private static readonly Lazy<FontMetrics> bold = new(() => FontMetrics.Load(Path.Combine(Folder, BoldFile)) ?? FontMetrics.Estimate);

    public static FontMetrics Metrics(bool isBold) => isBold ? bold.Value : regular.Value;
}
