namespace Showroom.Platform;

/// <summary>A rounded rectangle with an optional outline, or one of the simple icons.</summary>
public sealed class Image : Graphic
{
    /// <summary>Corner radius in UI units; clamped to half the shorter side.</summary>
    public float cornerRadius;
    public Color outlineColor = Color.Clear;
    public float outlineWidth;
    public UiIcon icon = UiIcon.None;
}
