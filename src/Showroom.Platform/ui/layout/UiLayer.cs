namespace Showroom.Platform;

/// <summary>
/// The named layers of what is drawn, bottom to top; input goes top down. While a modal screen
/// or a dialog shows something, the messages and hints beneath it are neither drawn nor take input.
/// </summary>
public enum UiLayer
{
    /// <summary>Text in the 3D world (price boards, speech): drawn with the scene, under every canvas.</summary>
    WorldText,
    Hud,
    Messages,
    Hints,
    /// <summary>Catalogue, price panel, Books, help, settings, keys, pause menu, loading.</summary>
    Modal,
    Dialogs,
    Ads,
}
