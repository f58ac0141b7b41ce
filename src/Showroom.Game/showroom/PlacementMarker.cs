using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The ring and rim tint that tell whether a carried ramp can be set down where it is, and the cross that says no without its colour.</summary>
public sealed class PlacementMarker : Component
{
    public ShapeRenderer ring = null!;
    public ShapeRenderer rim = null!;
    public Color rimColor;
    public GameObject cross = null!;
    public ShapeRenderer[] crossArms = [];

    public void Show(bool canPlace)
    {
        var tint = canPlace ? RampLook.CanPlace : RampLook.CannotPlace;
        ring.gameObject.SetActive(true);
        ring.color = tint;
        rim.color = tint;
        if (cross.activeSelf == canPlace) cross.SetActive(!canPlace);
        foreach (var arm in crossArms) arm.color = tint;
    }

    public void Hide()
    {
        ring.gameObject.SetActive(false);
        cross.SetActive(false);
        rim.color = rimColor;
    }
}
