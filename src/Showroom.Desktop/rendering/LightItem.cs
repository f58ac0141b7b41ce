using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>A light found in the scene this frame, with where it is and which way it points (world space).</summary>
internal readonly record struct LightItem(Light Light, Vector3 Position, Vector3 Forward);
