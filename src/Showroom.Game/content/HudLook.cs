using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Sizes the free-mode HUD is laid out with, in 1280x720 reference units.</summary>
public static class HudLook
{
    public const float ButtonHeight = 52f;
    public const int CatalogueColumns = 4;
    public const float CardWidth = 230f, CardHeight = 100f, CardGap = 12f;
    /// <summary>Where the messages column starts, as a share of the HUD's height: under the top rows at their longest (level mode's task bar).</summary>
    public const float MessagesTop = 330f / 720f;
    /// <summary>
    /// The share of the HUD's height the messages column keeps to, less its margins: it ends above
    /// the bottom row of actions at every interface scale (at the largest, 480 units high, the row's
    /// top is 80 units from the foot).
    /// </summary>
    public const float MessagesRoom = 0.42f;
    /// <summary>
    /// The widest the control hint line, a row of the bottom actions and the level task bar grow
    /// before they wrap: narrow enough that at the largest interface scale on a 1280-wide window
    /// (853 units) the top corners stay apart and the rows stay inside.
    /// </summary>
    public const float HintLineWidth = 420f, RowLength = 800f, TaskBarWidth = 360f;
    /// <summary>Captions shown at once; a newer one takes the oldest's place.</summary>
    public const int CaptionLines = 2;
    /// <summary>The dark band under every message line: coloured words stay readable over the bright floor.</summary>
    public static readonly Color MessageBand = new(0, 0, 0, 190);
    /// <summary>Where level mode's messages column starts (shares of the HUD), and how wide its lines grow: right of the task bar, under the first-start hint.</summary>
    public static readonly Vector2 LevelMessagesAt = new(0.74f, 0.34f);
    public const float LevelMessagesWidth = 400f;
}
