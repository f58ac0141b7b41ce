using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>A stretch of one style on one laid-out line; <see cref="x"/> is from the line's left edge, sizes in pixels.</summary>
internal struct UiTextPiece
{
    public string text;
    public Font font;
    public float size;
    public Showroom.Platform.Color color;
    public float x, width;
    public bool isSpace;
}
