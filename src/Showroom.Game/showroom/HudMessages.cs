using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The HUD's news line in the upper middle: sales, refusals, unlocks and what an action needs. A new message replaces the one showing.</summary>
public sealed class HudMessages : Component
{
    public const string TweenId = "hud_message";

    public Text label = null!;

    public string LastMessage { get; private set; } = "";

    public void Show(string text, Color color)
    {
        LastMessage = text;
        if (!label.IsAlive()) return;
        label.text = text;
        label.color = color;
        Tweens.Restart(TweenId);
    }
}
