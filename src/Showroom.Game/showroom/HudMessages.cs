using Showroom.Platform;

namespace Showroom.Game;

/// <summary>
/// The HUD's news line in the upper middle: sales, refusals, unlocks and what an action needs. A
/// new message replaces the one showing; it is bound to its words, so a change of language
/// rewords it while it shows.
/// </summary>
public sealed class HudMessages : Component
{
    public const string TweenId = "hud_message";

    public Text label = null!;
    private Func<string>? last;

    /// <summary>The last message, in the language now chosen.</summary>
    public string LastMessage => last?.Invoke() ?? "";

    public void Show(Func<string> text, Color color)
    {
        last = text;
        if (!label.IsAlive()) return;
        label.Bind(text);
        label.color = color;
        Tweens.Restart(TweenId);
    }
}
