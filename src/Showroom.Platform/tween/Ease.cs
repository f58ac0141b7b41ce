/*
 * Selects the curve Easing.Apply bends a tween's progress with; Linear leaves it unchanged.
 */
namespace Showroom.Platform;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutCubic, OutBack, InBack }
