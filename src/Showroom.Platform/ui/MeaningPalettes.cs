namespace Showroom.Platform;

/// <summary>
/// The default meaning colours and one set for each common colour-vision deficiency, whose pairs
/// stay apart as that eye sees them (blue against orange where red and green merge, red against
/// teal where blue and yellow do).
/// </summary>
public static class MeaningPalettes
{
    public const string DefaultName = "default";

    public static readonly MeaningPalette Default = new(DefaultName,
        Good: new(70, 200, 100), Bad: new(228, 72, 64), Warning: new(255, 186, 48), SeriesA: new(56, 182, 192), SeriesB: new(236, 190, 60));
    public static readonly MeaningPalette Deuteranopia = new("deuteranopia",
        Good: new(86, 180, 233), Bad: new(213, 94, 0), Warning: new(240, 228, 66), SeriesA: new(0, 158, 200), SeriesB: new(230, 159, 0));
    public static readonly MeaningPalette Protanopia = new("protanopia",
        Good: new(86, 180, 233), Bad: new(226, 110, 10), Warning: new(240, 228, 66), SeriesA: new(0, 150, 210), SeriesB: new(236, 170, 20));
    public static readonly MeaningPalette Tritanopia = new("tritanopia",
        Good: new(0, 170, 140), Bad: new(230, 60, 90), Warning: new(255, 160, 210), SeriesA: new(0, 160, 160), SeriesB: new(230, 60, 130));

    public static readonly MeaningPalette[] All = [Default, Deuteranopia, Protanopia, Tritanopia];
    public static readonly string[] Names = Array.ConvertAll(All, p => p.Name);

    /// <summary>The palette the player chose, as the current engine's settings read it.</summary>
    public static MeaningPalette Current => Engine.CurrentOrNull?.FindSystem<LiveSettings>()?.Palette ?? Default;

    /// <summary>The palette of that name; the default for a name it does not know.</summary>
    public static MeaningPalette Of(string name) => Array.Find(All, p => p.Name == name) ?? Default;
}
