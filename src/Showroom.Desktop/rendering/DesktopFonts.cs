using Raylib_cs;

namespace Showroom.Desktop;

/// <summary>The game's fonts, loaded once the window exists.</summary>
internal sealed class DesktopFonts
{
    public Font Regular;
    public Font Bold;
}
