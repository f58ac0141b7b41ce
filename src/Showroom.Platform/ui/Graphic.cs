namespace Showroom.Platform;

/// <summary>Something drawn in the UI: a colour and whether it takes the pointer.</summary>
public abstract class Graphic : Component
{
    public Color color = Color.White;
    /// <summary>A raycast target takes the pointer and blocks whatever lies under it, controls and world alike.</summary>
    public bool raycastTarget = true;
}
