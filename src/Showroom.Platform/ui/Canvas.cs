namespace Showroom.Platform;

/// <summary>
/// Root of a UI tree: its descendants with a <see cref="RectTransform"/> are laid out over the
/// whole window. Layout units are those of a 1280x720 reference screen, scaled to the window by
/// <see cref="scaleMode"/> (default: the whole reference fits, so on a wider window the canvas is
/// wider than 1280 units and edge-anchored panels keep to the edges), times the interface scale
/// setting (at 150 % a 1280x720 window is 853x480 units). Canvases draw and take the
/// pointer by <see cref="layer"/>, then in ascending <see cref="sortOrder"/>; equal orders keep the
/// order they were enabled in.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    public UiLayer layer = UiLayer.Hud;
    /// <summary>Order within the layer.</summary>
    public int sortOrder;
    public CanvasScaleMode scaleMode = CanvasScaleMode.FitInside;
    /// <summary>Its controls take the keyboard focus (arrows, Tab, Enter): menus, not a HUD whose arrows walk.</summary>
    public bool keyboardNavigation;

    internal int registration;

    /// <summary>Window pixels per UI unit for a window of this size, times the player's interface scale.</summary>
    public float ScaleFor(int screenWidth, int screenHeight)
    {
        float fit = scaleMode switch
        {
            CanvasScaleMode.MatchHeight => screenHeight / ReferenceHeight,
            CanvasScaleMode.ConstantPixelSize => 1f,
            _ => MathF.Min(screenWidth / ReferenceWidth, screenHeight / ReferenceHeight),
        };
        return fit * UiScale;
    }

    private static float UiScale => Engine.CurrentOrNull?.FindSystem<LiveSettings>()?.UiScale ?? 1f;

    /// <summary>A canvas under another canvas is part of that one's tree, not a root of its own.</summary>
    public bool IsRoot => transform.parent?.gameObject.GetComponentInParent<Canvas>() == null;

    protected internal override void OnEnable() => Engine.Current.GetSystem<UiSystem>().Register(this);
    protected internal override void OnDisable() => Engine.CurrentOrNull?.FindSystem<UiSystem>()?.Unregister(this);
}
