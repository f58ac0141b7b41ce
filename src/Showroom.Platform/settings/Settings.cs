/*
 * Looks up Engine.Current on each call, so reads and writes reach whichever engine is current
 * then.
 */
namespace Showroom.Platform;

/// <summary>The running engine's settings file.</summary>
public static class Settings
{
    public static T Get<T>(SettingKey<T> key) where T : notnull => Engine.Current.Settings.Get(key);
    public static void Set<T>(SettingKey<T> key, T value) where T : notnull => Engine.Current.Settings.Set(key, value);
}
