using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The ring and rim tint that tell whether a carried ramp can be set down where it is.</summary>
public sealed class PlacementMarker : Component
{
    public ShapeRenderer ring = null!;
    public ShapeRenderer rim = null!;
    public Color rimColor;

    public void Show(bool canPlace)
    {
        var tint = canPlace ? RampLook.CanPlace : RampLook.CannotPlace;
        ring.gameObject.SetActive(true);
        ring.color = tint;
        rim.color = tint;
    }

    public void Hide()
    {
        ring.gameObject.SetActive(false);
        rim.color = rimColor;
    }
}
