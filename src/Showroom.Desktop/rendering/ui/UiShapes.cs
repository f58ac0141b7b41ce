/*
 * Draws each rounded shape as one textured quad whose fragment shader works out, per pixel, the
 * distance to the shape's edge and from it the coverage and outline. Circle is a Rect with its
 * radius at half the side, and Rect drops empty or invisible shapes, clamps the radius, then uses
 * the shader or, when it did not load, Fallback. The constructor loads GPU resources, so the
 * raylib window must exist by then and still be open at Dispose.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Platform;
using Color = Showroom.Platform.Color;

namespace Showroom.Desktop;

/// <summary>
/// Rounded rectangles and circles with anti-aliased edges and an inner outline, drawn as one quad
/// each through a small distance-field shader; without the shader, raylib's own rounded shapes.
/// </summary>
internal sealed class UiShapes : IDisposable
{
    /// <summary>
    /// The attribute names and mvp are the ones raylib binds by default; renaming them would leave
    /// the quad without positions or matrix.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 uv;
        void main() { uv = vertexTexCoord; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    /// <summary>
    /// box gives the distance to the edge in pixels, negative inside. Coverage falls from 1 at d =
    /// -0.5 to 0 at d = 0.5, a one pixel soft edge. With an outline of 4, d = -2 takes the stroke
    /// colour and d = -6 the fill.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec2 uv;
        uniform vec2 size;
        uniform vec2 quad;
        uniform float radius;
        uniform float outline;
        uniform vec4 fill;
        uniform vec4 stroke;
        out vec4 finalColor;
        float box(vec2 p, vec2 b, float r) { vec2 q = abs(p) - b + r; return length(max(q, 0.0)) + min(max(q.x, q.y), 0.0) - r; }
        void main() {
            vec2 p = (uv - 0.5) * quad;
            float d = box(p, size * 0.5, radius);
            float cover = clamp(0.5 - d, 0.0, 1.0);
            vec4 c = fill;
            if (outline > 0.0) c = mix(stroke, fill, clamp(0.5 - (d + outline), 0.0, 1.0));
            finalColor = vec4(c.rgb, c.a * cover);
        }
        """;

    private readonly Shader shader;
    /// <summary>
    /// Never sampled by the shader; it only gives the quad texture coordinates from 0 to 1.
    /// </summary>
    private readonly Texture2D white;
    private readonly bool ready;
    private readonly int sizeLoc, quadLoc, radiusLoc, outlineLoc, fillLoc, strokeLoc;

    public UiShapes()
    {
        var image = Raylib.GenImageColor(1, 1, Raylib_cs.Color.White);
        white = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // raylib hands back its default shader when compiling fails, so a non-zero id alone does
        // not prove success.
        ready = shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() && white.Id != 0;
        sizeLoc = Raylib.GetShaderLocation(shader, "size");
        quadLoc = Raylib.GetShaderLocation(shader, "quad");
        radiusLoc = Raylib.GetShaderLocation(shader, "radius");
        outlineLoc = Raylib.GetShaderLocation(shader, "outline");
        fillLoc = Raylib.GetShaderLocation(shader, "fill");
        strokeLoc = Raylib.GetShaderLocation(shader, "stroke");
    }

    /// <summary>A rounded rectangle; the outline lies inside the rectangle.</summary>
    public void Rect(UiRect r, float radius, Color fill, float alpha, float outlineWidth = 0, Color outlineColor = default)
    {
        if (r.width <= 0 || r.height <= 0) return;
        // Half the shorter side is the roundest possible: a 100 by 40 rectangle asked for 50 gets
        // 20 and becomes a pill.
        radius = Math.Clamp(radius, 0, MathF.Min(r.width, r.height) * 0.5f);
        bool hasOutline = outlineWidth > 0 && outlineColor.a > 0;
        // A clear fill with a visible outline still passes, which is how focus rings are drawn.
        if (fill.a == 0 && !hasOutline) return;
        if (!ready) { Fallback(r, radius, fill, alpha, hasOutline ? outlineWidth : 0, outlineColor); return; }

        // Uniforms hold for a whole batch, so the mode is opened and closed around each shape;
        // closing it flushes the quad before the next shape changes them.
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, sizeLoc, new Vector2(r.width, r.height), ShaderUniformDataType.Vec2);
        // One pixel larger on each side, matching the destination rectangle below, so the soft
        // edge is not cut off.
        Raylib.SetShaderValue(shader, quadLoc, new Vector2(r.width + 2, r.height + 2), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(shader, radiusLoc, radius, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, outlineLoc, hasOutline ? outlineWidth : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, fillLoc, UiColor.Vec(fill, alpha), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, strokeLoc, UiColor.Vec(outlineColor, alpha), ShaderUniformDataType.Vec4);
        Raylib.DrawTexturePro(white, new Rectangle(0, 0, 1, 1), new Rectangle(r.x - 1, r.y - 1, r.width + 2, r.height + 2), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Circle(Vector2 center, float radius, Color fill, float alpha, float outlineWidth = 0, Color outlineColor = default) =>
        Rect(new UiRect(center.X - radius, center.Y - radius, radius * 2, radius * 2), radius, fill, alpha, outlineWidth, outlineColor);

    private static void Fallback(UiRect r, float radius, Color fill, float alpha, float outlineWidth, Color outlineColor)
    {
        var rec = new Rectangle(r.x, r.y, r.width, r.height);
        // raylib takes roundness as a fraction of half the shorter side: radius 10 on 100 by 40
        // gives 0.5. Rect has already refused empty sizes, so the divisor is above zero.
        float roundness = radius <= 0 ? 0 : 2 * radius / MathF.Min(r.width, r.height);
        if (fill.a > 0) Raylib.DrawRectangleRounded(rec, roundness, 8, UiColor.Ray(fill, alpha));
        if (outlineWidth > 0) Raylib.DrawRectangleRoundedLinesEx(rec, roundness, 8, outlineWidth, UiColor.Ray(outlineColor, alpha));
    }

    public void Dispose()
    {
        // When raylib fell back to its default shader ready is false, so that shared shader is
        // left alone.
        if (ready) Raylib.UnloadShader(shader);
        if (white.Id != 0) Raylib.UnloadTexture(white);
    }
}
