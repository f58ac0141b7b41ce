namespace Showroom.Desktop;

/// <summary>A stretch of one style on one laid-out line; <see cref="x"/> is from the line's left edge, sizes in pixels.</summary>
internal struct UiTextPiece
{
    public string text;
    /// <summary>The weight, not the font: a kept layout outlives the fonts when the language changes.</summary>
    public bool bold;
    public float size;
    public Showroom.Platform.Color color;
    public float x, width;
    public bool isSpace;
}
