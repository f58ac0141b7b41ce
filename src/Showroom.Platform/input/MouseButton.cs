/*
 * Names the mouse buttons InputState tracks.
 */
namespace Showroom.Platform;

/// <summary>
/// Values index InputState's arrays; a fourth needs its Buttons raised.
/// </summary>
public enum MouseButton { Left, Right, Middle }
