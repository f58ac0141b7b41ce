using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The colours of the Books charts.</summary>
public static class BooksLook
{
    public static readonly Color Cash = Color.Hex("#F5C43C");
    public static readonly Color Profit = Color.Hex("#46C864");
    public static readonly Color Sales = Color.Hex("#46C864");
    public static readonly Color Refusals = Color.Hex("#E44840");
    public static readonly Color Ordinary = Color.Hex("#38B6C0");
    public static readonly Color Rich = Color.Hex("#ECBE3C");
    public static readonly Color Axis = new(255, 255, 255, 150);
    public static readonly Color Grid = new(255, 255, 255, 28);
    public static readonly Color Backdrop = new(10, 14, 18);
    /// <summary>The scope tab shown now, and the one to switch to.</summary>
    public static readonly Color TabSelected = UiPalette.Brand;
    public static readonly Color TabOther = UiPalette.PanelLight;
}
