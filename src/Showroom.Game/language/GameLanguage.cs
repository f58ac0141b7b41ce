using System.Globalization;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The language the player reads: the settings key "language", English until one is chosen. Changing
/// it re-reads every bound text at once, so menus, HUD and dialogs switch in the same frame.
/// </summary>
public static class GameLanguage
{
    /// <summary>The key the text tables read, with the game's languages as its choices: another code is reported once.</summary>
    public static readonly SettingKey<string> Setting = SettingKey.Choice(TextLanguage.Setting.Name, TextLanguage.Setting.Default,
        ["", .. Languages.Codes], "one of the game's languages (" + string.Join(", ", Languages.Codes) + ")");

    /// <summary>The chosen language's code; English before a choice, for an unknown code and outside an engine.</summary>
    public static string Code
    {
        get
        {
            int row = Languages.IndexOf(TextLanguage.Culture.Name);
            if (row >= 0) return Languages.All[row].code;
            // English is read every frame: the stored code is looked at again only when the settings change.
            var store = Engine.CurrentOrNull?.Settings;
            var seen = lastChecked;
            if (store != null && (seen == null || seen.Store != store || seen.Version != store.Version))
            {
                lastChecked = new Checked(store, store.Version);
                store.Get(Setting); // says so once when the code is none of the game's
            }
            return Languages.English;
        }
    }

    private sealed record Checked(SettingsStore Store, int Version);
    private static Checked? lastChecked;

    public static CultureInfo Culture => CultureInfo.GetCultureInfo(Code);

    /// <summary>True once a language is stored; a first start offers the system's.</summary>
    public static bool Chosen => Engine.CurrentOrNull != null && Languages.IndexOf(Settings.Get(TextLanguage.Setting)) >= 0;

    /// <summary>The game's language closest to <paramref name="culture"/> (the same name, else the same language: "pt-PT" reads Brazilian), or null.</summary>
    public static string? Matching(CultureInfo culture)
    {
        for (var c = culture; c.Name.Length > 0; c = c.Parent)
        {
            int row = Languages.IndexOf(c.Name);
            if (row >= 0) return Languages.All[row].code;
        }
        int same = Array.FindIndex(Languages.All, l => l.code.Split('-')[0] == culture.TwoLetterISOLanguageName);
        return same < 0 ? null : Languages.All[same].code;
    }

    /// <summary>What a first start offers: the operating system's language when the game has it, else English.</summary>
    public static string Offered => Matching(CultureInfo.CurrentUICulture) ?? Languages.English;

    /// <summary>Stores the language (and that one was applied, so the first start's question is not asked again) and shows every bound text in it.</summary>
    public static void Apply(string code)
    {
        int row = Languages.IndexOf(code);
        if (row < 0) throw new ArgumentException($"No language \"{code}\".", nameof(code));
        Prefs.SetInt(PrefKeys.Language, 1);
        if (Code == Languages.All[row].code && Chosen) return;
        Settings.Set(Setting, Languages.All[row].code);
        Log.Info($"Language: {Languages.All[row].code}");
        Engine.Current.FindSystem<UiSystem>()?.RefreshTexts();
    }
}
