using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// Tells the player in the showroom's messages when saving keeps failing (once per failure
/// streak, with why) and once when it works again; a write that fails once and lands on its
/// first retry says nothing. One for the run, so a streak that began in another scene is told once.
/// </summary>
public sealed class SaveNotice : EngineSystem
{
    /// <summary>Tries that fail before the player is told: the first retry comes a quarter second later.</summary>
    public const int FailuresBeforeNotice = 2;

    private int toldStreak;
    private bool told;

    public override void Update()
    {
        var files = Engine.Files;
        var fault = files.Fault;
        // Nearly every frame has nothing to tell: the showroom is looked up only when there is.
        bool failing = fault != WriteFault.None && files.FailedAttempts >= FailuresBeforeNotice && files.FailureStreaks != toldStreak;
        bool recovered = fault == WriteFault.None && told;
        if (!failing && !recovered) return;
        var manager = ActiveManager.Get();
        if (!manager.IsAlive()) return;
        if (failing)
        {
            toldStreak = files.FailureStreaks;
            told = true;
            // Captured here, not from the method's own variable: that would make the closure every frame.
            var reason = fault;
            Tell(manager!, () => HudTexts.CannotSave(reason), UiPalette.Refusal);
        }
        else
        {
            told = false;
            Tell(manager!, () => HudTexts.SavedAgain, UiPalette.Money);
        }
    }

    private static void Tell(ShowroomManager manager, Func<string> text, Color color)
    {
        Log.Info("Notice: " + TextLanguage.English(text));
        manager.Announce(text, color);
    }
}
