namespace Showroom.Platform;

/// <summary>The HUD's colours: dark panels at 85% opacity, white text, teal for the brand, orange for action;
/// the meaning colours follow the palette setting.</summary>
public static class UiPalette
{
    public static readonly Color Panel = new(18, 24, 30, 217);
    public static readonly Color PanelLight = new(40, 50, 60, 217);
    /// <summary>The ground of a modal screen or a dialog: nothing behind shows through its text.</summary>
    public static readonly Color PanelSolid = new(18, 24, 30);
    public static readonly Color Outline = new(255, 255, 255, 36);
    /// <summary>The ring of the control that holds the keyboard focus.</summary>
    public static readonly Color Focus = new(255, 226, 90);
    public static readonly Color Text = Color.White;
    public static readonly Color TextDim = new(255, 255, 255, 160);
    public static readonly Color Brand = new(0, 118, 122);
    public static readonly Color Action = new(240, 128, 36);
    public static readonly Color Neutral = new(64, 76, 88);
    public static readonly Color Field = new(8, 12, 16, 200);
    /// <summary>Good news (a sale, enough cash), in the player's palette.</summary>
    public static Color Money => MeaningPalettes.Current.Good;
    public static Color Warning => MeaningPalettes.Current.Warning;
    public static Color Refusal => MeaningPalettes.Current.Bad;
    public static readonly Color Gold = new(236, 190, 60);

    /// <summary>Corner radius of panels and buttons, in UI units.</summary>
    public const float Radius = 12f;
}
