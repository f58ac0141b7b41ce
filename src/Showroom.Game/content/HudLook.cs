using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Sizes the free-mode HUD is laid out with, in 1280x720 reference units.</summary>
public static class HudLook
{
    public const float ButtonHeight = 52f;
    public const int CatalogueColumns = 4;
    public const float CardWidth = 230f, CardHeight = 100f, CardGap = 12f;
    /// <summary>Where the messages column starts: under the top rows at their longest (level mode's task bar).</summary>
    public const float MessagesTop = 330f;
    /// <summary>Captions shown at once; a newer one takes the oldest's place.</summary>
    public const int CaptionLines = 2;
    public static readonly Color CaptionBand = new(0, 0, 0, 190);
    /// <summary>The room the HUD keeps at any interface scale: its top rows, messages and bottom rows stay apart.</summary>
    public static readonly Vector2 MinimumUnits = new(1024, 640);
}
