using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>Draws particle systems inside the 3D pass.</summary>
internal static class ParticleRenderer
{
    public static void Draw(Engine engine, Camera3D camera) { }
}
