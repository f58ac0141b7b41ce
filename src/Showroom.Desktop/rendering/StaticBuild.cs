using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// A static batch's vertices built ahead, off the GL thread (<see cref="StaticBatch.Prebuild"/>),
/// with a copy of everything they were built from: each shape as it stood, the lights as the
/// building reads them and the view's height, which picks the cells' levels of detail. The batch
/// uploads them only when all of that is still the same (<see cref="Fits"/>); otherwise it builds.
/// </summary>
internal sealed class StaticBuild
{
    /// <summary>What of a shape goes into its vertices.</summary>
    private readonly record struct Looks(ShapeRenderer Shape, Matrix4x4 World, Shape Kind, Vector3 Size, Vector3 Offset, Color Color, float Gloss, bool Emissive)
    {
        public static Looks Of(in ShapeItem item)
        {
            var s = item.Shape;
            return new Looks(s, item.World, s.shape, s.size, s.offset, s.color, s.gloss, s.emissive);
        }
    }

    private readonly Looks[] shapes;
    private readonly Vector3 ambient, keyColor, keyDirection;
    private readonly (Vector3 position, Vector3 color, float range)[] points;
    private readonly ViewFrustum view;

    public StaticBuild(List<ShapeItem> statics, SceneLighting lighting, in ViewFrustum view, List<StaticBatch.Cell> cells)
    {
        shapes = new Looks[statics.Count];
        for (int i = 0; i < shapes.Length; i++) shapes[i] = Looks.Of(statics[i]);
        ambient = lighting.Ambient;
        keyColor = lighting.KeyColor;
        keyDirection = lighting.KeyDirection;
        points = [.. lighting.AllPoints];
        this.view = view;
        Cells = cells;
    }

    public IReadOnlyList<StaticBatch.Cell> Cells { get; }

    /// <summary>True when a build from these shapes, lights and view would give the same vertices.</summary>
    public bool Fits(List<ShapeItem> statics, SceneLighting lighting, in ViewFrustum now)
    {
        if (statics.Count != shapes.Length || !now.SameDetailAs(view)) return false;
        if (lighting.Ambient != ambient || lighting.KeyColor != keyColor || lighting.KeyDirection != keyDirection) return false;
        var all = lighting.AllPoints;
        if (all.Count != points.Length) return false;
        for (int i = 0; i < points.Length; i++)
            if (all[i] != points[i]) return false;
        for (int i = 0; i < shapes.Length; i++)
            if (Looks.Of(statics[i]) != shapes[i]) return false;
        return true;
    }
}
