using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>A shape to draw this frame and its object's local-to-world matrix.</summary>
internal readonly record struct ShapeItem(ShapeRenderer Shape, Matrix4x4 World);
