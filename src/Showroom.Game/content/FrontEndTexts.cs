/*
 * Supplies the fixed words of the splash and menus, plus two waiting times. Each property looks
 * its text up when it is read, using its own name as the key through nameof, so renaming a
 * property also changes the key and needs the same rename in the resx in every language. Nothing
 * is cached here: a caller that stored a string must read the property again to get new words. The
 * delays are plain constants, and the code that waits applies them.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The words and timings of the splash and the menus; the words in the player's language from FrontEndTexts.resx.</summary>
public static class FrontEndTexts
{
    /// <summary>
    /// The type passed in ties this table to FrontEndTexts.resx, so the class and its resource must
    /// be renamed together. One table is created and shared by all the properties.
    /// </summary>
    private static readonly TextTable Table = new(typeof(FrontEndTexts));

    /// <summary>
    /// A constant, not a table entry, so it reads the same in every language.
    /// </summary>
    public const string Title = "SHOWROOM";
    public static string Tagline => Table[nameof(Tagline)];

    /// <summary>The splash run; its percentage counts against 8 s, so 8 ends it at 100.</summary>
    public const float SplashDelay = 8f;
    /// <summary>Wait of the menus' loading panels before the background load starts.</summary>
    public const float LoadingDelay = 2f;

    /// <summary>
    /// Read as it stands, with no amount passed in as HudTexts does with Format. If a translation
    /// names a sum, changing Economy won't change it here.
    /// </summary>
    public static string FreeModeLocked => Table[nameof(FreeModeLocked)];
    public static string LevelModeBlurb => Table[nameof(LevelModeBlurb)];

    public static string NewGameWarning => Table[nameof(NewGameWarning)];
    /// <summary>Removing ads stops the full-screen ads only; the banner stays, and the menu has no way back.</summary>
    public static string RemoveAdsCaption => Table[nameof(RemoveAdsCaption)];
    public static string RemoveAdsQuestion => Table[nameof(RemoveAdsQuestion)];
    public static string RemoveAdsYes => Table[nameof(RemoveAdsYes)];
    public static string RemoveAdsNo => Table[nameof(RemoveAdsNo)];
    public static string ClearDataWarning => Table[nameof(ClearDataWarning)];
    public static string QuitQuestion => Table[nameof(QuitQuestion)];
    public static string LanguageQuestion => Table[nameof(LanguageQuestion)];

    public static string InhouseTitle => Table[nameof(InhouseTitle)];
    public static string InhouseText => Table[nameof(InhouseText)];

    public static string Play => Table[nameof(Play)];
    public static string SoundOff => Table[nameof(SoundOff)];
    public static string SoundOn => Table[nameof(SoundOn)];
    public static string Settings => Table[nameof(Settings)];
    public static string Language => Table[nameof(Language)];
    public static string RateUs => Table[nameof(RateUs)];
    public static string MoreGames => Table[nameof(MoreGames)];
    public static string Privacy => Table[nameof(Privacy)];
    public static string Quit => Table[nameof(Quit)];
    public static string Stay => Table[nameof(Stay)];
    public static string Apply => Table[nameof(Apply)];
    /// <summary>
    /// HudTexts has a Close of its own in another table, so rewording this one leaves the HUD's
    /// button as it was.
    /// </summary>
    public static string Close => Table[nameof(Close)];
    public static string Back => Table[nameof(Back)];
    public static string Defaults => Table[nameof(Defaults)];

    public static string Paused => Table[nameof(Paused)];
    public static string Resume => Table[nameof(Resume)];
    /// <summary>
    /// A separate entry from SoundOff, as SoundIsOn is from SoundOn; rewording one pair doesn't
    /// touch the other.
    /// </summary>
    public static string SoundIsOff => Table[nameof(SoundIsOff)];
    public static string SoundIsOn => Table[nameof(SoundIsOn)];
    public static string GameMenu => Table[nameof(GameMenu)];
    public static string MainMenu => Table[nameof(MainMenu)];
    public static string LevelSelection => Table[nameof(LevelSelection)];
    public static string Loading => Table[nameof(Loading)];

    public static string ChooseMode => Table[nameof(ChooseMode)];
    public static string ModesShareCash => Table[nameof(ModesShareCash)];
    public static string FreeMode => Table[nameof(FreeMode)];
    public static string LevelMode => Table[nameof(LevelMode)];
    /// <summary>
    /// This class holds both this text and FreeModeLocked but doesn't choose between them; the
    /// caller must test which applies.
    /// </summary>
    public static string FreeModeUnlocked => Table[nameof(FreeModeUnlocked)];
    public static string FreeModeBlurb => Table[nameof(FreeModeBlurb)];
    public static string NewGame => Table[nameof(NewGame)];
    public static string ClearData => Table[nameof(ClearData)];
    public static string More => Table[nameof(More)];
    public static string AdTest => Table[nameof(AdTest)];
    public static string StartNewGame => Table[nameof(StartNewGame)];
    public static string KeepIt => Table[nameof(KeepIt)];
    public static string DeleteEverything => Table[nameof(DeleteEverything)];
    public static string Keep => Table[nameof(Keep)];
    public static string AdsRemoved => Table[nameof(AdsRemoved)];
    public static string RateTitle => Table[nameof(RateTitle)];
    public static string RateMessage => Table[nameof(RateMessage)];
    public static string NoInternetTitle => Table[nameof(NoInternetTitle)];
    public static string NoInternetMessage => Table[nameof(NoInternetMessage)];
}
