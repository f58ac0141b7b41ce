namespace Showroom.Platform;

/// <summary>
/// A banner size in ad units (density-independent points). The smart banner is as wide as the
/// screen, and its height follows the screen's: 32 up to 400 units high, 50 up to 720, 90 above.
/// </summary>
public readonly record struct AdSize(int Width, int Height, bool FullWidth = false)
{
    public static readonly AdSize Banner = new(320, 50);
    public static readonly AdSize SmartBanner = new(0, 0, FullWidth: true);
    public static readonly AdSize MediumRectangle = new(300, 250);

    /// <summary>The size in ad units on a screen of this many ad units.</summary>
    public (float width, float height) InUnits(float screenWidthUnits, float screenHeightUnits)
    {
        if (!FullWidth) return (Width, Height);
        float height = screenHeightUnits <= 400 ? 32 : screenHeightUnits <= 720 ? 50 : 90;
        return (screenWidthUnits, height);
    }
}
