using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>
/// Draws a laid-out UI in order: each object's image (tinted by its button's state) or icon, what
/// its control shows, its label; a control's key cap once its subtree is drawn, so anything on
/// top still covers it; an open drop-down list last of all.
/// </summary>
internal sealed class UiPainter
{
    private readonly UiShapes shapes;
    private readonly UiTextPainter text = new();
    private readonly UiIconPainter icons;
    private readonly UiControlPainter controls;
    private readonly List<int> pendingCaps = new();

    public UiPainter(UiShapes shapes)
    {
        this.shapes = shapes;
        icons = new UiIconPainter(shapes, text);
        controls = new UiControlPainter(shapes, text);
    }

    public void Draw(UiLayout layout, UiSystem system, DesktopFonts fonts, float time)
    {
        var elements = layout.Elements;
        text.BeginFrame();
        pendingCaps.Clear();
        for (int i = 0; i < elements.Count; i++)
        {
            FlushCaps(layout, fonts, i);
            var e = elements[i];
            if (e.alpha <= 0.001f) continue;
            float u = e.unit.Y;
            DrawImage(fonts, e, u);
            if (e.line.IsAlive() && e.line.enabled) UiLinePainter.Draw(e.line, e.rect, u, e.alpha);
            DrawControl(fonts, e, u, time);
            if (e.text.IsAlive() && e.text.enabled)
                text.Draw(fonts, e.text.text, e.rect, UiTextStyle.Of(e.text, u), e.alpha * Dimming(layout, i));
            if (e.control.IsAlive() && e.control.ShowsShortcut) pendingCaps.Add(i);
        }
        FlushCaps(layout, fonts, -1);

        var open = system.OpenDropdown;
        if (open.IsAlive())
        {
            int at = layout.IndexOf(open);
            if (at >= 0) controls.DropdownList(fonts, open, elements[at].rect, elements[at].unit.Y, layout.ScreenHeight);
        }
    }

    private void DrawImage(DesktopFonts fonts, UiElement e, float u)
    {
        var image = e.image;
        if (!image.IsAlive() || !image.enabled) return;
        var color = e.control is Button b && b.TargetImage == image ? b.Tint(image.color) : image.color;
        if (image.icon != UiIcon.None) icons.Draw(fonts, image.icon, e.rect, color, e.alpha, u);
        else shapes.Rect(e.rect, image.cornerRadius * u, color, e.alpha, image.outlineWidth * u, image.outlineColor);
        // The keyboard focus of a menu: a bright ring inside the control's edge.
        if (e.control.IsAlive() && e.control.hasMenuFocus)
            shapes.Rect(e.rect, image.cornerRadius * u, default, e.alpha, MathF.Max(2f, 3f * u), UiPalette.Focus);
    }

    private void DrawControl(DesktopFonts fonts, UiElement e, float u, float time)
    {
        switch (e.control)
        {
            case InputField field when field.enabled: controls.InputField(fonts, field, e.rect, u, e.alpha, time); break;
            case Slider slider when slider.enabled: controls.Slider(slider, e.rect, e.alpha); break;
            case Toggle toggle when toggle.enabled: controls.Toggle(fonts, toggle, e.rect, u, e.alpha); break;
            case Dropdown dropdown when dropdown.enabled: controls.DropdownBox(fonts, dropdown, e.rect, u, e.alpha); break;
        }
    }

    /// <summary>Draws the key caps of controls whose subtree ended before element <paramref name="next"/> (all when -1).</summary>
    private void FlushCaps(UiLayout layout, DesktopFonts fonts, int next)
    {
        for (int k = pendingCaps.Count - 1; k >= 0; k--)
        {
            int i = pendingCaps[k];
            if (next >= 0 && layout.IsWithin(next, i)) break;
            pendingCaps.RemoveAt(k);
            var e = layout.Elements[i];
            var control = e.control!;
            controls.KeyCap(fonts, control, e.rect, e.unit.Y, e.alpha * (control.DrawsDimmed ? 0.45f : 1f));
        }
    }

    /// <summary>Labels inside a disabled button, toggle or drop-down are drawn faded; a selected tab's are not.</summary>
    private static float Dimming(UiLayout layout, int index)
    {
        var elements = layout.Elements;
        for (int i = index; i >= 0; i = elements[i].parent)
            if (elements[i].control is var c && c.IsAlive() && c is not Slider && c.DrawsDimmed) return 0.5f;
        return 1f;
    }
}
