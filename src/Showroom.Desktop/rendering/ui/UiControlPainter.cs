/*
 * Draws the state of UI controls over the images UiPainter has already drawn for them, turning a
 * pixel rectangle, a scale u and an alpha into calls to the shared shapes and text painters.
 * UiPainter calls the field, slider, toggle and drop-down box methods in element order, KeyCap
 * once a control's subtree is done, and DropdownList after everything else. Nothing is kept
 * between calls: the state is read from the control each time, and the caret's blink comes from
 * the time passed in. Factors such as 12 * u turn UI units into pixels; the rectangles are in
 * pixels already.
 */
using System.Numerics;
using Raylib_cs;
using Showroom.Platform;
using Color = Showroom.Platform.Color;

namespace Showroom.Desktop;

/// <summary>Draws what the controls show beyond their image: field text and caret, slider fill, toggle box, drop-down caption and list, key caps.</summary>
internal sealed class UiControlPainter(UiShapes shapes, UiTextPainter text)
{
    private static readonly Color Focus = new(64, 196, 200);
    private static readonly Color CapFace = new(238, 240, 244);
    private static readonly Color CapText = new(34, 40, 48);

    /// <summary>
    /// The caret position must lie within the text, because it slices the text to measure what
    /// stands before the caret.
    /// </summary>
    public void InputField(DesktopFonts fonts, InputField field, UiRect rect, float u, float alpha, float time)
    {
        float pad = 12 * u;
        var area = new UiRect(rect.x + pad, rect.y, MathF.Max(0, rect.width - 2 * pad), rect.height);
        bool empty = field.text.Length == 0;
        var style = new UiTextStyle(field.fontSize * u, false, empty ? field.placeholderColor : field.textColor, rich: false, unit: u);
        float caretX = field.isFocused ? text.Measure(fonts, field.text[..field.caretPosition], style) : 0;
        // Slides the text left just far enough to keep the caret inside. With u = 1, a 200 pixel
        // area and the caret at 300, scroll is 102, so the 2 pixel caret starts at 198 and ends on
        // the edge. Without focus caretX is 0 and the text shows from its start.
        float scroll = MathF.Max(0, caretX - area.width + 2 * u);

        // Clips the part scrolled out on the left, which would otherwise run over the padding and
        // beyond the field.
        Raylib.BeginScissorMode((int)area.x, (int)rect.y, (int)MathF.Ceiling(area.width + u), (int)rect.height);
        if (!empty || !field.isFocused)
            text.Draw(fonts, empty ? field.placeholder : field.text, area with { x = area.x - scroll, width = area.width + scroll }, style, alpha);
        // Lit for the first 0.6 s of each 1.06 s, counted from the last edit, so the caret shows
        // steadily while typing.
        bool caretOn = ((time - field.lastEditTime) % 1.06f) < 0.6f;
        if (field.isFocused && caretOn)
        {
            float h = field.fontSize * u * 1.1f;
            shapes.Rect(new UiRect(MathF.Round(area.x - scroll + caretX), rect.center.Y - h / 2, MathF.Max(2, 2 * u), h), 0, field.textColor, alpha);
        }
        // The clip must end before the ring is drawn, since the ring runs along the full
        // rectangle, outside the padded text area.
        Raylib.EndScissorMode();
        if (field.isFocused) shapes.Rect(rect, 8 * u, Color.Clear, alpha, 2 * u, Focus);
        else if (field.isHovered && field.IsInteractable) shapes.Rect(rect, 8 * u, Color.Clear, alpha, 2 * u, new Color(255, 255, 255, 90));
    }

    public void Slider(Slider slider, UiRect rect, float alpha)
    {
        float r = rect.height / 2;
        shapes.Rect(rect, r, slider.backgroundColor, alpha);
        float v = slider.normalizedValue;
        if (v <= 0) return;
        // The fill starts one height wide, so its round ends keep their shape at small values. For
        // a 200 by 20 track at 0.5 it is 20 + 0.5 * 180 = 110 wide, which puts the handle's
        // centre, one radius back, at 100.
        float w = rect.height + v * (rect.width - rect.height);
        shapes.Rect(rect with { width = w }, r, slider.fillColor, alpha);
        if (slider.showHandle)
            shapes.Circle(new Vector2(rect.x + w - r, rect.center.Y), r * 1.35f, Color.White, alpha, MathF.Max(1, r * 0.2f), slider.fillColor);
    }

    public void Toggle(DesktopFonts fonts, Toggle toggle, UiRect rect, float u, float alpha)
    {
        float b = MathF.Min(rect.height, 28 * u);
        var box = new UiRect(rect.x, rect.center.Y - b / 2, b, b);
        // Fades only the box and its tick; UiPainter dims the label separately.
        if (!toggle.IsInteractable) alpha *= 0.5f;
        var outline = toggle.isHovered ? new Color(255, 255, 255, 150) : new Color(255, 255, 255, 80);
        shapes.Rect(box, 6 * u, toggle.isOn ? toggle.onColor : toggle.offColor, alpha, toggle.isOn ? 0 : 2 * u, outline);
        if (toggle.isOn)
            text.Draw(fonts, "\u2713", box, new UiTextStyle(b * 0.8f, true, Color.White, TextAlignment.Center, rich: false, unit: u), alpha);
    }

    public void DropdownBox(DesktopFonts fonts, Dropdown dropdown, UiRect rect, float u, float alpha)
    {
        float pad = 12 * u;
        var style = new UiTextStyle(dropdown.fontSize * u, false, dropdown.textColor, rich: false, unit: u);
        // Leaves room for the chevron: with u = 1 the caption ends 34 pixels before the right
        // edge, and the chevron spans from 24 to 12 pixels before it.
        text.Draw(fonts, dropdown.captionText, new UiRect(rect.x + pad, rect.y, rect.width - 3 * pad - 10 * u, rect.height), style, alpha);
        Chevron(new Vector2(rect.xMax - pad - 6 * u, rect.center.Y), 6 * u, dropdown.isExpanded, UiColor.Ray(dropdown.textColor, alpha * 0.85f));
        if (dropdown.isHovered && dropdown.IsInteractable && !dropdown.isExpanded) shapes.Rect(rect, 8 * u, Color.Clear, alpha, 2 * u, new Color(255, 255, 255, 90));
        if (dropdown.isExpanded) shapes.Rect(rect, 8 * u, Color.Clear, alpha, 2 * u, Focus);
    }

    public void DropdownList(DesktopFonts fonts, Dropdown dropdown, UiRect box, float u, int screenHeight)
    {
        // The list and its rows are placed from the same box and screen height, so both must be
        // passed alike to ListRect and ItemRect or the rows leave their panel.
        var list = dropdown.ListRect(box, screenHeight);
        shapes.Rect(new UiRect(list.x, list.y + 4 * u, list.width, list.height), 8 * u, new Color(0, 0, 0, 70), 1f);
        shapes.Rect(list, 8 * u, dropdown.listColor, 1f, 1.5f * u, new Color(255, 255, 255, 40));
        float pad = 12 * u;
        var style = new UiTextStyle(dropdown.fontSize * u, false, dropdown.textColor, rich: false, unit: u);
        for (int i = 0; i < dropdown.options.Count; i++)
        {
            var row = dropdown.ItemRect(box, i, screenHeight);
            // Drawn before the option's text so the highlight lies beneath it.
            if (i == dropdown.highlightedIndex) shapes.Rect(row.Inset(3 * u), 6 * u, dropdown.highlightColor, 1f);
            text.Draw(fonts, dropdown.options[i], new UiRect(row.x + pad, row.y, row.width - 2 * pad, row.height), style, 1f);
            if (i == dropdown.value)
                text.Draw(fonts, "\u2713", new UiRect(row.x + pad, row.y, row.width - 2 * pad, row.height), style with { alignment = TextAlignment.Right, bold = true }, 1f);
        }
    }

    /// <summary>
    /// A small key cap naming the control's shortcut: hanging on the top-right corner, or for a
    /// toggle at the right end of its row, where it cannot cover the box.
    /// </summary>
    public void KeyCap(DesktopFonts fonts, Selectable control, UiRect rect, float u, float alpha)
    {
        var label = control.ShortcutText;
        if (label.Length == 0) return;
        float h = 22 * u, size = 14 * u;
        var style = new UiTextStyle(size, true, CapText, TextAlignment.Center, rich: false, unit: u);
        // Never narrower than high, so a one-letter cap is square and longer labels widen it.
        float w = MathF.Max(h, text.Measure(fonts, label, style) + 12 * u);
        // Off a toggle, 30% of the cap's width hangs past the right edge and 40% of its height
        // above the top.
        var at = control is Showroom.Platform.Toggle
            ? new Vector2(rect.xMax - w, rect.center.Y - h / 2)
            : new Vector2(rect.xMax - w * 0.7f, rect.y - h * 0.4f);
        var cap = new UiRect(MathF.Round(at.X), MathF.Round(at.Y), MathF.Round(w), MathF.Round(h));
        shapes.Rect(cap with { y = cap.y + 2 * u }, 5 * u, new Color(0, 0, 0, 110), alpha);
        shapes.Rect(cap, 5 * u, CapFace, alpha, 1 * u, new Color(0, 0, 0, 50));
        text.Draw(fonts, label, cap, style, alpha);
    }

    private static void Chevron(Vector2 c, float r, bool up, Raylib_cs.Color color)
    {
        // Screen y grows downwards, so a positive dy puts the tip below the base. With r = 6 and
        // up false, the base lies 3 pixels above the centre and the tip 3 below.
        float dy = up ? -r * 0.5f : r * 0.5f;
        var a = new Vector2(c.X - r, c.Y - dy);
        var b = new Vector2(c.X + r, c.Y - dy);
        var tip = new Vector2(c.X, c.Y + dy);
        // raylib culls one winding; drawing both keeps the triangle whichever way it points
        Raylib.DrawTriangle(a, tip, b, color);
        Raylib.DrawTriangle(a, b, tip, color);
    }
}
