using System.Numerics;

namespace Showroom.Platform;

/// <summary>World position, rotation and scale of a transform in one walk up its chain.</summary>
internal static class WorldPose
{
    public static void Of(Transform t, out Vector3 position, out Quaternion rotation, out Vector3 scale)
    {
        var p = Vector3.Zero; var q = Quaternion.Identity; var s = Vector3.One;
        for (var x = t; x != null; x = x.parent)
        {
            var lr = x.localRotation;
            p = Vector3.Transform(p * x.localScale, lr) + x.localPosition;
            q = lr * q;
            s *= x.localScale;
        }
        position = p; rotation = q; scale = s;
    }
}
