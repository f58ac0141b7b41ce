using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Shows the game time and frame, so a screen shows that it stood still behind an ad and went on from there.</summary>
public sealed class GameClockLabel : Component
{
    public Text label = null!;

    protected override void Update() => label.text = $"Game time {Time.time:0.00} s   frame {Time.frameCount}";
}
