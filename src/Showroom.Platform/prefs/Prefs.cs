namespace Showroom.Platform;

/// <summary>The running engine's preferences store: integers by key, 0 when absent.</summary>
public static class Prefs
{
    public static int GetInt(string key) => Engine.Current.Prefs.GetInt(key);
    public static void SetInt(string key, int value) => Engine.Current.Prefs.SetInt(key, value);
    public static void DeleteAll() => Engine.Current.Prefs.DeleteAll();
}
