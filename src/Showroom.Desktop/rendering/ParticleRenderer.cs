using System.Numerics;
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Draws particle systems inside the 3D pass as flat shapes facing the camera, unlit: sparkles
/// as four-pointed stars, confetti as tumbling slips, coins as gold discs turning about the
/// vertical, and faces (smile, frown) as discs with eyes and a mouth. At most
/// <see cref="MaxDrawn"/> particles a frame, a handful of triangles each.
/// </summary>
internal static class ParticleRenderer
{
    public const int MaxDrawn = 600;

    public static void Draw(Engine engine, Camera3D camera)
    {
        var registry = engine.FindSystem<ParticleRegistry>();
        if (registry == null || registry.Systems.Count == 0) return;
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var right = Vector3.Normalize(Vector3.Cross(forward, camera.Up));
        var up = Vector3.Cross(right, forward);
        var view = new BillboardBasis(right, up, -forward);

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        int drawn = 0;
        var systems = registry.Systems;
        // By index: a foreach through the interface boxes the list's enumerator every frame.
        for (int i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            if (!system.isActiveAndEnabled) continue;
            foreach (ref readonly var p in system.Particles)
            {
                if (drawn++ >= MaxDrawn) break;
                DrawOne(system.kind, RaySpace.Point(system.WorldPosition(p)), p, view);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void DrawOne(ParticleKind kind, Vector3 at, in Particle p, BillboardBasis view)
    {
        float life = p.Progress;
        // Rises over the first 8% of life and falls over the last 25%: 0.04 gives 0.5, 0.5 gives
        // 1, 0.9 gives 0.4.
        float fade = MathUtil.Clamp01(MathF.Min(life / 0.08f, (1f - life) / 0.25f));
        var color = p.color.WithAlpha(p.color.alpha * fade);
        float turn = p.rotation * MathUtil.Deg2Rad;
        switch (kind)
        {
            case ParticleKind.Sparkle:
                ParticleShapes.Star(at, view, p.size * (0.75f + 0.25f * MathF.Sin(turn * 3f)), turn, color);
                break;
            case ParticleKind.Confetti:
            {
                var a = view.Right * MathF.Cos(turn) + view.Up * MathF.Sin(turn);
                var b = view.Up * MathF.Cos(turn) - view.Right * MathF.Sin(turn);
                // Narrows the slip to between a quarter and its full width; the 1.7 keeps this out
                // of step with the spin.
                float tumble = 0.25f + 0.75f * MathF.Abs(MathF.Cos(turn * 1.7f));
                ParticleShapes.Quad(at, a * (p.size * 0.5f * tumble), b * (p.size * 0.3f), color);
                break;
            }
            case ParticleKind.Coin:
            {
                // Both view axes are flattened to the horizontal so the coin stays upright: at
                // turn 0 it shows its broad side, at 90 degrees its edge.
                var flat = Vector3.Normalize(new Vector3(view.Right.X, 0, view.Right.Z));
                var toward = Vector3.Normalize(new Vector3(view.Toward.X, 0, view.Toward.Z));
                var across = flat * MathF.Cos(turn) + toward * MathF.Sin(turn);
                var face = toward * MathF.Cos(turn) - flat * MathF.Sin(turn);
                var rim = color.Scaled(0.72f);
                ParticleShapes.Disc(at, across, Vector3.UnitY, p.size * 0.5f, 14, rim);
                // Picks the side of the coin the camera sees, so the brighter inner disc sits just
                // in front of the rim disc.
                float side = MathF.Sign(Vector3.Dot(face, view.Toward));
                ParticleShapes.Disc(at + face * (side * 0.004f), across, Vector3.UnitY, p.size * 0.38f, 14, color.Scaled(1.12f));
                break;
            }
            default:
                // Grows from 0.6 of full size at birth to 1 at a tenth of life, with no jump where
                // the cases meet.
                float pop = life < 0.1f ? 0.6f + 4f * life : 1f;
                ParticleShapes.Face(at, view, p.size * pop, kind == ParticleKind.Smile, color, fade);
                break;
        }
    }
}
