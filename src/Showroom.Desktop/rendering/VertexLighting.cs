using System.Numerics;

namespace Showroom.Desktop;

/// <summary>
/// Lights vertices on the CPU the way the shader lights a matte surface (ambient with its
/// sky-ground tint, the key light, the point lights in reach, then the soft shoulder), with every
/// point light of the scene rather than the few nearest the camera. For what does not move, whose
/// light depends on neither the view nor the time: the pixel then only takes its vertices' colour.
/// </summary>
internal static class VertexLighting
{
    /// <summary>True when a point light reaches into the sphere, so the shape there needs tiles to show its pool.</summary>
    public static bool PointLightReaches(SceneLighting lights, Vector3 centre, float radius)
    {
        foreach (var (position, _, range) in lights.AllPoints)
            if (Vector3.DistanceSquared(position, centre) < (range + radius) * (range + radius)) return true;
        return false;
    }

    /// <summary>Recolours the vertices of <paramref name="mesh"/>, lit; emissive ones keep their colour.</summary>
    public static void Apply(MeshBuilder mesh, SceneLighting lights)
    {
        var toLight = -lights.KeyDirection;
        var points = lights.AllPoints;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            if (mesh.Surface[v * 2 + 1] > 0.5f) continue;
            var p = new Vector3(mesh.Positions[v * 3], mesh.Positions[v * 3 + 1], mesh.Positions[v * 3 + 2]);
            var n = new Vector3(mesh.Normals[v * 3], mesh.Normals[v * 3 + 1], mesh.Normals[v * 3 + 2]);
            var diffuse = lights.Ambient * (0.75f + 0.25f * n.Y);
            float nl = Vector3.Dot(n, toLight);
            if (nl > 0f) diffuse += lights.KeyColor * nl;
            foreach (var (position, color, range) in points)
            {
                var d = position - p;
                float dist = d.Length();
                if (dist >= range) continue;
                float att = 1f - dist / range;
                float pnl = Vector3.Dot(n, d / MathF.Max(dist, 0.0001f));
                if (pnl > 0f) diffuse += color * (pnl * att * att);
            }
            int c = v * 4;
            mesh.Colors[c] = Lit(mesh.Colors[c], diffuse.X);
            mesh.Colors[c + 1] = Lit(mesh.Colors[c + 1], diffuse.Y);
            mesh.Colors[c + 2] = Lit(mesh.Colors[c + 2], diffuse.Z);
        }
    }

    /// <summary>One channel lit, with the shader's soft shoulder above 0.8.</summary>
    private static byte Lit(byte channel, float light)
    {
        float x = channel / 255f * light;
        if (x > 0.8f) x = 0.8f + 0.2f * (1f - MathF.Exp(-(x - 0.8f) * 5f));
        return (byte)Math.Clamp(MathF.Round(x * 255f), 0f, 255f);
    }
}
