using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The one-line reminder of the walking and looking controls shown bottom left.</summary>
public static class ControlsHint
{
    public static string For(FirstPersonController player) =>
        $"WASD walk  ·  Shift run  ·  right mouse to look  ·  [{KeyLabels.Of(player.captureKey)}] capture/free mouse";
}
