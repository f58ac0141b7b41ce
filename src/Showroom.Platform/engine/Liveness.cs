using System.Diagnostics.CodeAnalysis;

namespace Showroom.Platform;

/// <summary>Whether a reference still points at something in the world: not null, not destroyed.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this GameObject? obj) => obj != null && !obj.destroyed;
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component != null && !component.destroyed && component.gameObject != null && !component.gameObject.destroyed;
    public static bool IsAlive([NotNullWhen(true)] this Transform? transform) => transform != null && !transform.gameObject.destroyed;
}
