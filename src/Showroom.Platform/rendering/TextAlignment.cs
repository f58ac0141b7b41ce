/*
 * Alignment choices for TextMesh, which starts at Center, not the zero value Left.
 */
namespace Showroom.Platform;

public enum TextAlignment { Left, Center, Right }
