/*
 * Each shape reserves batch room, opens a triangle run, sets one colour and emits its vertices
 * through Vertex. Face is the exception: it emits nothing itself but stacks Disc and Quad calls,
 * moving later layers towards the camera. Axes and positions come from the caller already in
 * raylib space, and the only state here is the ink colour.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>Flat coloured triangles through rlgl's batch, in raylib space; back faces must not be culled.</summary>
internal static class ParticleShapes
{
    private static readonly Showroom.Platform.Color FaceInk = new(70, 40, 20);

    /// <summary>
    /// A fan about the centre. The axes a and b should be perpendicular and of unit length for a
    /// true circle; ParticleRenderer turns a to make a coin look narrower.
    /// </summary>
    public static void Disc(Vector3 centre, Vector3 a, Vector3 b, float radius, int segments, Showroom.Platform.Color color)
    {
        // Room for the whole shape is asked for before Begin, so a full batch is flushed between
        // shapes and not in the middle of one.
        Rlgl.CheckRenderBatchLimit(segments * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.r, color.g, color.b, color.a);
        var previous = centre + a * radius;
        for (int i = 1; i <= segments; i++)
        {
            float angle = i * MathF.Tau / segments;
            var next = centre + (a * MathF.Cos(angle) + b * MathF.Sin(angle)) * radius;
            Vertex(centre); Vertex(previous); Vertex(next);
            previous = next;
        }
        Rlgl.End();
    }

    /// <summary>A parallelogram around <paramref name="centre"/> with half-extents <paramref name="halfA"/> and <paramref name="halfB"/>.</summary>
    public static void Quad(Vector3 centre, Vector3 halfA, Vector3 halfB, Showroom.Platform.Color color)
    {
        Rlgl.CheckRenderBatchLimit(6);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.r, color.g, color.b, color.a);
        Vertex(centre - halfA - halfB); Vertex(centre + halfA - halfB); Vertex(centre + halfA + halfB);
        Vertex(centre - halfA - halfB); Vertex(centre + halfA + halfB); Vertex(centre - halfA + halfB);
        Rlgl.End();
    }

    /// <summary>
    /// Four thin triangles a quarter turn apart, each with its base across the centre. For size 1
    /// the tips lie 0.5 out and the bases are 0.24 wide.
    /// </summary>
    public static void Star(Vector3 centre, BillboardBasis view, float size, float turn, Showroom.Platform.Color color)
    {
        Rlgl.CheckRenderBatchLimit(4 * 3);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(color.r, color.g, color.b, color.a);
        float length = size * 0.5f, width = size * 0.12f;
        for (int k = 0; k < 4; k++)
        {
            float angle = turn + k * MathF.PI / 2f;
            var along = view.Right * MathF.Cos(angle) + view.Up * MathF.Sin(angle);
            var across = view.Up * MathF.Cos(angle) - view.Right * MathF.Sin(angle);
            Vertex(centre + across * width); Vertex(centre - across * width); Vertex(centre + along * length);
        }
        Rlgl.End();
    }

    /// <summary>A round face: outline, disc, two eyes and a mouth curved up (smile) or down (frown).</summary>
    public static void Face(Vector3 centre, BillboardBasis view, float size, bool smile, Showroom.Platform.Color color, float alpha)
    {
        var ink = FaceInk.WithAlpha(alpha);
        float r = size * 0.5f;
        // Spacing between layers, in proportion to the face: outline one step behind, disc at the
        // centre, eyes one step ahead and mouth two. Without it they would share a plane and
        // compete in the depth test.
        var lift = view.Toward * (size * 0.02f);
        Disc(centre - lift, view.Right, view.Up, r * 1.08f, 16, ink);
        Disc(centre, view.Right, view.Up, r, 16, color);
        var eyes = centre + lift + view.Up * (r * 0.22f);
        Disc(eyes - view.Right * (r * 0.36f), view.Right, view.Up, r * 0.12f, 6, ink);
        Disc(eyes + view.Right * (r * 0.36f), view.Right, view.Up, r * 0.12f, 6, ink);

        // The mouth: an arc below the eyes, its ends raised for a smile and lowered for a frown.
        const int steps = 6;
        float bend = smile ? 1f : -1f, halfWidth = r * 0.45f, thickness = r * 0.09f;
        var mouth = centre + lift * 2f - view.Up * (r * 0.3f);
        Vector3 Point(float t)
        {
            float x = (t * 2f - 1f) * halfWidth;
            // The bracket runs from 0.5 at the ends to -0.5 in the middle, so a smile's ends sit
            // 0.125 r above the mouth's centre and its middle 0.125 r below; bend flips this for a
            // frown.
            float y = bend * (x * x / (halfWidth * halfWidth) - 0.5f) * r * 0.25f;
            return mouth + view.Right * x + view.Up * y;
        }
        for (int i = 0; i < steps; i++)
        {
            var a = Point(i / (float)steps);
            var b = Point((i + 1) / (float)steps);
            var dir = Vector3.Normalize(b - a);
            // Lies in the plane of the face, across the stroke. Quad takes half-extents, so the
            // drawn line is twice the thickness wide.
            var normal = Vector3.Cross(view.Toward, dir) * thickness;
            // Each piece is lengthened by half a thickness at both ends so neighbours overlap and
            // no gap opens where the arc bends.
            Quad((a + b) * 0.5f, (b - a) * 0.5f + dir * thickness * 0.5f, normal, ink);
        }
    }

    private static void Vertex(Vector3 v) => Rlgl.Vertex3f(v.X, v.Y, v.Z);
}
