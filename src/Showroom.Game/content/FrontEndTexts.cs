namespace Showroom.Game;

/// <summary>The words, timings and addresses of the splash and the menus.</summary>
public static class FrontEndTexts
{
    public const string Title = "SHOWROOM";
    public const string Tagline = "Buy them, show them, sell them";

    /// <summary>The splash run; its percentage counts against 8 s, so 8 ends it at 100.</summary>
    public const float SplashDelay = 8f;
    /// <summary>Wait of the menus' loading panels before the background load starts.</summary>
    public const float LoadingDelay = 2f;

    public const string FreeModeLocked = "Locked: reach level 4 in level mode to open free mode";
    public const string LevelModeBlurb = "Level by level, a goal each time";

    public const string NewGameWarning = "A new game replaces your saved showroom. Your cash and progress stay.";
    /// <summary>Removing ads stops the full-screen ads only; the banner stays, and the menu has no way back.</summary>
    public const string RemoveAdsCaption = "Stop full-screen ads";
    public const string RemoveAdsQuestion = "Stop the full-screen ads between screens for good? The banner stays, and this menu cannot bring them back.";
    public const string RemoveAdsYes = "Stop them";
    public const string RemoveAdsNo = "Keep ads";
    public const string ClearDataWarning = "Delete all progress? Cash, levels, unlocks, settings and the saved showroom will be lost.";
    public const string QuitQuestion = "Quit the game?";
    public const string LanguageQuestion = "Choose your language";
    public static readonly string[] Languages = ["English"];

    public const string InhouseTitle = "More from our studio";
    public const string InhouseText = "Tune-up Garage: fix them, race them. Coming soon.";
}
