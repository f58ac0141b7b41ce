using System.Numerics;

namespace Showroom.Desktop;

/// <summary>The camera's screen axes in raylib space, and the direction from the scene toward the camera.</summary>
internal readonly record struct BillboardBasis(Vector3 Right, Vector3 Up, Vector3 Toward);
