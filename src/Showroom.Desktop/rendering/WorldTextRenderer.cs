using System.Numerics;
using Raylib_cs;
using Showroom.Platform;
using Transform = Showroom.Platform.Transform;

namespace Showroom.Desktop;

/// <summary>
/// Draws world text as textured quads on the object's local XY plane, read from its -Z side, or
/// turned to the camera for billboards. Lines are stacked about the object's origin and aligned
/// left, centre or right of it. Rich text runs keep their colour, weight and size; an absolute
/// size tag counts in units where the text's own line is <see cref="NominalSize"/>. Texts out of
/// view are skipped, and so are the letters of texts too small on screen to read (their bubble
/// still shows).
/// </summary>
internal sealed unsafe class WorldTextRenderer
{
    public const float NominalSize = 32f;
    /// <summary>Lines shorter than this on screen (in pixels) are not lettered: at that size a price is a smudge.</summary>
    public const float MinLinePixels = 2.5f;
    private const float ItalicSlant = 0.2f;

    private readonly RecentCache<TextMesh, Laid> laidOut = new();

    private struct Line { public int FirstRun, RunCount; public float Width, Height; }

    /// <summary>
    /// A text's runs split into lines and measured, kept while the text, colour, weight and line
    /// height stay the same: parsing and splitting every board each frame was most of a frame's garbage.
    /// </summary>
    private sealed class Laid
    {
        public readonly List<RichRun> Runs = new();
        public readonly List<Line> Lines = new();
        public string? Text;
        public Platform.Color Color;
        public bool Bold;
        public float LineHeight;
        /// <summary>The whole block: the widest line and all lines' heights, in text units.</summary>
        public float Width, Height;

        public bool Matches(TextMesh t) => ReferenceEquals(Text, t.text) && Color == t.color && Bold == t.bold && LineHeight == t.lineHeight;
    }

    /// <summary>Called once per frame before the draws.</summary>
    public void BeginFrame() => laidOut.BeginFrame();

    /// <summary>
    /// Draws the items in view whose <see cref="TextMesh.alwaysOnTop"/> equals
    /// <paramref name="onTop"/>, for a view <paramref name="viewHeight"/> pixels high; returns how
    /// many texts were drawn.
    /// </summary>
    public int Draw(IReadOnlyList<TextItem> items, DesktopFonts fonts, Transform? camera, bool onTop, in ViewFrustum view, int viewHeight)
    {
        int drawn = 0;
        // By index: a foreach through the interface boxes the list's enumerator, twice a frame.
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.Text.alwaysOnTop != onTop) continue;
            if (DrawOne(item, fonts, camera, view, viewHeight)) drawn++;
        }
        return drawn;
    }

    private bool DrawOne(TextItem item, DesktopFonts fonts, Transform? camera, in ViewFrustum view, int viewHeight)
    {
        var text = item.Text;
        var frame = item.World;
        if (text.faceCamera && camera.IsAlive())
        {
            var t = text.transform;
            frame = Matrix4x4.CreateScale(t.lossyScale) * Matrix4x4.CreateFromQuaternion(camera.rotation) * Matrix4x4.CreateTranslation(frame.Translation);
        }
        var laid = LaidOut(text, fonts);
        var runs = laid.Runs;
        var lines = laid.Lines;

        float blockHeight = laid.Height, blockWidth = laid.Width;
        float top = blockHeight * 0.5f;
        float size = MathF.Max(new Vector3(frame.M11, frame.M12, frame.M13).Length(), new Vector3(frame.M21, frame.M22, frame.M23).Length());
        float radius = (0.5f * MathF.Sqrt(blockWidth * blockWidth + blockHeight * blockHeight) + text.padding + (text.alignment == TextAlignment.Center ? 0f : blockWidth * 0.5f)) * size;
        var centre = frame.Translation;
        if (!view.Sees(centre, radius)) return false;
        if (text.background.a > 0) Bubble(text, blockWidth, blockHeight, frame);
        float distance = Vector3.Distance(centre, view.Eye);
        if (view.FractionAt(text.lineHeight * size, distance) * viewHeight * 0.5f < MinLinePixels) return true;
        foreach (var line in lines)
        {
            float x = text.alignment switch
            {
                TextAlignment.Left => 0f,
                TextAlignment.Right => -line.Width,
                _ => -line.Width * 0.5f,
            };
            for (int r = line.FirstRun; r < line.FirstRun + line.RunCount; r++)
            {
                var run = runs[r];
                var font = fonts.Pick(run.bold);
                float runHeight = text.lineHeight * run.size / NominalSize;
                float scale = runHeight / font.BaseSize;
                float runTop = top - (line.Height - runHeight);
                foreach (var rune in run.text.EnumerateRunes())
                    x += Glyph(font, rune.Value, x, runTop, scale, run.color, run.italic, frame);
            }
            top -= line.Height;
        }
        return true;
    }

    /// <summary>The panel behind the text with a tail pointing down, a hair behind the glyphs (towards +Z).</summary>
    private static void Bubble(TextMesh text, float width, float height, in Matrix4x4 frame)
    {
        float pad = text.padding;
        float left = text.alignment switch { TextAlignment.Left => 0f, TextAlignment.Right => -width, _ => -width * 0.5f } - pad;
        float right = left + width + 2 * pad;
        float top = height * 0.5f + pad, bottom = -height * 0.5f - pad;
        float tail = MathF.Min(0.6f * pad + 0.05f, (right - left) * 0.25f);
        float mid = (left + right) * 0.5f;
        const float behind = 0.01f;
        var c = text.background;
        Rlgl.CheckRenderBatchLimit(8);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.r, c.g, c.b, c.a);
        Corner(left, top, 0, 0, frame, behind);
        Corner(left, bottom, 0, 1, frame, behind);
        Corner(right, bottom, 1, 1, frame, behind);
        Corner(right, top, 1, 0, frame, behind);
        // The tail: a quad folded into a triangle under the panel's middle.
        Corner(mid - tail, bottom, 0, 0, frame, behind);
        Corner(mid, bottom - tail * 1.4f, 0, 1, frame, behind);
        Corner(mid, bottom - tail * 1.4f, 1, 1, frame, behind);
        Corner(mid + tail, bottom, 1, 0, frame, behind);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private Laid LaidOut(TextMesh text, DesktopFonts fonts)
    {
        var laid = laidOut.Get(text, out _);
        if (laid.Matches(text)) return laid;
        laid.Text = text.text; laid.Color = text.color; laid.Bold = text.bold; laid.LineHeight = text.lineHeight;
        RichText.Parse(text.text, text.color, NominalSize, text.bold, laid.Runs);
        Layout(fonts, text.lineHeight, laid.Runs, laid.Lines);
        laid.Width = laid.Height = 0;
        foreach (var line in laid.Lines) { laid.Height += line.Height; laid.Width = MathF.Max(laid.Width, line.Width); }
        return laid;
    }

    /// <summary>Splits the runs into lines at line breaks and measures each line.</summary>
    private static void Layout(DesktopFonts fonts, float lineHeight, List<RichRun> runs, List<Line> lines)
    {
        lines.Clear();
        var split = new List<RichRun>(runs.Count);
        var current = new Line { FirstRun = 0 };
        foreach (var run in runs)
        {
            var parts = run.text.Split('\n');
            for (int p = 0; p < parts.Length; p++)
            {
                if (p > 0) { Close(ref current, split.Count, lineHeight); }
                if (parts[p].Length == 0) continue;
                var piece = run with { text = parts[p] };
                split.Add(piece);
                current.RunCount++;
                float h = lineHeight * piece.size / NominalSize;
                current.Height = MathF.Max(current.Height, h);
                current.Width += Measure(fonts.Pick(piece.bold), piece.text) * h / fonts.Pick(piece.bold).BaseSize;
            }
        }
        Close(ref current, split.Count, lineHeight);
        runs.Clear();
        runs.AddRange(split);

        void Close(ref Line line, int next, float emptyHeight)
        {
            if (line.Height == 0) line.Height = emptyHeight;
            lines.Add(line);
            line = new Line { FirstRun = next };
        }
    }

    private static float Measure(Font font, string s)
    {
        float w = 0;
        foreach (var rune in s.EnumerateRunes())
        {
            int index = Raylib.GetGlyphIndex(font, rune.Value);
            w += Advance(font, index);
        }
        return w;
    }

    private static float Advance(Font font, int index) =>
        font.Glyphs[index].AdvanceX != 0 ? font.Glyphs[index].AdvanceX : font.Recs[index].Width;

    /// <summary>One glyph quad; returns the pen advance in text units.</summary>
    private static float Glyph(Font font, int codepoint, float x, float top, float scale, Platform.Color color, bool italic, in Matrix4x4 frame)
    {
        int index = Raylib.GetGlyphIndex(font, codepoint);
        var glyph = font.Glyphs[index];
        float advance = Advance(font, index) * scale;
        if (codepoint == ' ' || codepoint == '\t') return advance;

        var rec = font.Recs[index];
        float pad = font.GlyphPadding;
        float x0 = x + (glyph.OffsetX - pad) * scale;
        float y0 = top - (glyph.OffsetY - pad) * scale;
        float w = (rec.Width + 2 * pad) * scale, h = (rec.Height + 2 * pad) * scale;
        float slant = italic ? ItalicSlant * h : 0f;
        float tw = font.Texture.Width, th = font.Texture.Height;
        float u0 = (rec.X - pad) / tw, v0 = (rec.Y - pad) / th;
        float u1 = (rec.X + rec.Width + pad) / tw, v1 = (rec.Y + rec.Height + pad) / th;

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(font.Texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.r, color.g, color.b, color.a);
        Corner(x0 + slant, y0, u0, v0, frame);
        Corner(x0, y0 - h, u0, v1, frame);
        Corner(x0 + w, y0 - h, u1, v1, frame);
        Corner(x0 + w + slant, y0, u1, v0, frame);
        Rlgl.End();
        Rlgl.SetTexture(0);
        return advance;
    }

    private static void Corner(float x, float y, float u, float v, in Matrix4x4 frame, float z = 0f)
    {
        var p = RaySpace.Point(Vector3.Transform(new Vector3(x, y, z), frame));
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
