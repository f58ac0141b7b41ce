namespace Showroom.Game;

/// <summary>Parts that only some body styles carry.</summary>
[Flags]
public enum CarExtra
{
    None = 0,
    Spoiler = 1,
    Wing = 2,
    RoofRails = 4,
    OpenBed = 8,
    PanelVan = 16,
    OpenTop = 32,
    ChromeTrim = 64,
}
