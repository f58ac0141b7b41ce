namespace Showroom.Platform;

/// <summary>Buttons of a game pad the game reads; the desktop layer maps its own codes onto these.</summary>
public enum PadButton { A, B, X, Y, LeftShoulder, RightShoulder, Start, Back, DpadUp, DpadDown, DpadLeft, DpadRight }
