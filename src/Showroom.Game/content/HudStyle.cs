/*
 * Supplies the HUD's shared colours and sizes as read-only values, so an edit here reaches all
 * code that reads the name.
 */
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The HUD's colours and sizes: calm dark panels, white text, teal brand, orange action.</summary>
public static class HudStyle
{
    /// <summary>
    /// The fourth figure is opacity out of 255: 217 is about 85 percent, and 230 below about 90, so
    /// the scene shows faintly through.
    /// </summary>
    public static readonly Color Panel = new(18, 24, 30, 217);
    public static readonly Color PanelLight = new(40, 52, 62, 230);
    public static readonly Color Brand = Color.Hex("#0E7C7B");
    public static readonly Color Action = Color.Hex("#F28C28");
    public static readonly Color Money = Color.Hex("#3CC46A");
    public static readonly Color Warning = Color.Hex("#F2B233");
    public static readonly Color Refusal = Color.Hex("#E0523F");
    public static readonly Color TextColor = Color.White;
    public static readonly Color Muted = new(190, 200, 210);
    public const float Corner = 12f;
    public const float ButtonHeight = 52f;
    public const float FontSize = 22f;
}
