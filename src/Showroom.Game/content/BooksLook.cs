using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The colours of the Books charts.</summary>
public static class BooksLook
{
    public static readonly Color Cash = Color.Hex("#F5C43C");
    /// <summary>The meaning colours and the two series, in the player's palette.</summary>
    public static Color Profit => MeaningPalettes.Current.Good;
    public static Color Sales => MeaningPalettes.Current.Good;
    public static Color Refusals => MeaningPalettes.Current.Bad;
    public static Color Ordinary => MeaningPalettes.Current.SeriesA;
    public static Color Rich => MeaningPalettes.Current.SeriesB;
    /// <summary>How much of a second series' colour fills its outlined bars.</summary>
    public const byte OutlinedFill = 60;
    public const float OutlineWidth = 2f;
    public static readonly Color Axis = new(255, 255, 255, 150);
    public static readonly Color Grid = new(255, 255, 255, 28);
    public static readonly Color Backdrop = new(10, 14, 18);
    /// <summary>The scope tab shown now, and the one to switch to.</summary>
    public static readonly Color TabSelected = UiPalette.Brand;
    public static readonly Color TabOther = UiPalette.PanelLight;
}
