/*
 * Forwards static calls to the current engine's DeviceServices, looked up again on each access so
 * that no reference outlives its engine. Only the application id and version are constants that
 * need no engine.
 */
namespace Showroom.Platform;

/// <summary>The running engine's device services.</summary>
public static class Device
{
    public static DeviceServices Services => Engine.Current.GetSystem<DeviceServices>();

    public static string ApplicationId => DeviceServices.ApplicationId;
    public static string Version => DeviceServices.ApplicationVersion;
    public static string DeviceId => Services.DeviceId;
    public static int ScreenWidth => Services.ScreenWidth;
    public static int ScreenHeight => Services.ScreenHeight;
    public static bool NeverSleep { get => Services.NeverSleep; set => Services.NeverSleep = value; }
    /// <summary>
    /// Reading this may start a background probe, but returns the last answer at once.
    /// </summary>
    public static bool IsNetworkReachable => Services.IsNetworkReachable;
    public static bool OpenAddress(string? address) => Services.OpenAddress(address);
}
