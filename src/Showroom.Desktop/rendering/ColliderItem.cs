using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>A collider outlined by the debug view, with its object's local-to-world matrix.</summary>
internal readonly record struct ColliderItem(Collider Collider, Matrix4x4 World);
