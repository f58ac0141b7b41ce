namespace Showroom.Platform;

/// <summary>How a canvas maps its 1280x720 reference onto the window.</summary>
public enum CanvasScaleMode
{
    /// <summary>scale = min(w / 1280, h / 720): the whole reference always fits.</summary>
    FitInside,
    /// <summary>scale = h / 720: text keeps its height on wide and narrow windows alike.</summary>
    MatchHeight,
    /// <summary>One UI unit is one pixel.</summary>
    ConstantPixelSize,
}
