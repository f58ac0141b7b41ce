namespace Showroom.Platform;

/// <summary>Settings of the local ad network: how long an ad takes to load and how often one is served.</summary>
public static class AdNetworkSettings
{
    public static readonly SettingKey<double> LatencySeconds = SettingKey.Number("adLatencySeconds", 1, 0, double.PositiveInfinity);
    /// <summary>Share of loads that are served, 0 to 1; the rest fail with "No fill".</summary>
    public static readonly SettingKey<double> FillRate = SettingKey.Number("adFillRate", 1.0, 0, 1);
}
