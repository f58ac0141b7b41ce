namespace Showroom.Platform;

/// <summary>
/// Ad units against window pixels: a window 480 pixels high counts one pixel per unit, a taller one
/// proportionally more, the way a phone's density scales its banners.
/// </summary>
public static class AdScreen
{
    public const float ReferenceHeight = 480f;

    public static float Density(int screenHeight) => Math.Max(0.5f, screenHeight / ReferenceHeight);

    /// <summary>A rectangle in window pixels for a banner of this size at a fixed position.</summary>
    public static UiRect Place(AdSize size, AdPosition position, int screenWidth, int screenHeight)
    {
        float d = Density(screenHeight);
        var (wu, hu) = size.InUnits(screenWidth / d, screenHeight / d);
        float w = wu * d, h = hu * d;
        float x = position switch
        {
            AdPosition.TopLeft or AdPosition.BottomLeft => 0,
            AdPosition.TopRight or AdPosition.BottomRight => screenWidth - w,
            _ => (screenWidth - w) / 2,
        };
        float y = position switch
        {
            AdPosition.Top or AdPosition.TopLeft or AdPosition.TopRight => 0,
            AdPosition.Center => (screenHeight - h) / 2,
            _ => screenHeight - h,
        };
        return new UiRect(x, y, w, h);
    }

    /// <summary>A rectangle in window pixels for a banner whose top left corner is given in ad units.</summary>
    public static UiRect Place(AdSize size, int xUnits, int yUnits, int screenWidth, int screenHeight)
    {
        float d = Density(screenHeight);
        var (wu, hu) = size.InUnits(screenWidth / d, screenHeight / d);
        return new UiRect(xUnits * d, yUnits * d, wu * d, hu * d);
    }
}
