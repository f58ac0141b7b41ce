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

    public static CultureInfo Culture
    {
        get
        {
            var engine = Engine.CurrentOrNull;
            if (engine == null) return CultureInfo.InvariantCulture;
            var stored = engine.Settings.Get(Setting);
            if (stored.Length == 0) return CultureInfo.InvariantCulture;
            try { return CultureInfo.GetCultureInfo(stored); }
            catch (CultureNotFoundException) { return CultureInfo.InvariantCulture; }
        }
    }
}
