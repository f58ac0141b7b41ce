using System.Globalization;

namespace Showroom.Platform;

/// <summary>
/// The language the player's texts are read in: the settings key "language" as a culture, the
/// neutral (English) tables while it is empty or names no culture. Which languages exist is the
/// game's to say; this only reads the key.
/// </summary>
public static class TextLanguage
{
    public static readonly SettingKey<string> Setting = SettingKey.Text("language", "");

    /// <summary>
    /// The last answer, kept until the settings change: the HUD reads texts every frame, and reading
    /// the key makes a string each time. Kept per thread, as the current engine is: an engine on
    /// another thread (the start's warm-up) would otherwise take it over at each of its reads.
    /// </summary>
    private sealed record Answer(SettingsStore Store, int Version, CultureInfo Culture);
    [ThreadStatic] private static Answer? last;

    [ThreadStatic] private static bool english;

    /// <summary>What <paramref name="text"/> reads in English whatever the player's language: log lines stay English, scripts read them.</summary>
    public static string English(Func<string> text)
    {
        bool was = english;
        english = true;
        try { return text(); }
        finally { english = was; }
    }

    public static CultureInfo Culture
    {
        get
        {
            if (english) return CultureInfo.InvariantCulture;
            var store = Engine.CurrentOrNull?.Settings;
            if (store == null) return CultureInfo.InvariantCulture;
            var answer = last;
            if (answer != null && answer.Store == store && answer.Version == store.Version) return answer.Culture;
            var culture = Read(store.Get(Setting));
            last = new Answer(store, store.Version, culture);
            return culture;
        }
    }

    private static CultureInfo Read(string stored)
    {
        if (stored.Length == 0) return CultureInfo.InvariantCulture;
        try { return CultureInfo.GetCultureInfo(stored); }
        catch (CultureNotFoundException) { return CultureInfo.InvariantCulture; }
    }
}
