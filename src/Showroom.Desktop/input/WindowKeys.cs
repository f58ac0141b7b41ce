namespace Showroom.Desktop;

/// <summary>The window's own keys pressed in a frame: debug overlay (F3), colliders (F4), full screen (F11) and a screenshot.</summary>
internal readonly record struct WindowKeys(bool Overlay, bool Colliders, bool FullScreen, bool Screenshot);
