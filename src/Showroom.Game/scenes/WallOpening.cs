namespace Showroom.Game;

/// <summary>A hole in a wall from u = <see cref="from"/> to <see cref="to"/> and y = bottom..top; glazed ones get glass and a frame.</summary>
public readonly record struct WallOpening(float from, float to, float bottom, float top, bool glazed = true);
