/*
 * Creates HUD objects in layers: Node makes the positioned rectangle, Panel and Label add a
 * graphic to it, and Button builds on Panel and Caption. A change to Node therefore reaches all of
 * them except Caption, which stretches over its parent instead of taking an anchor and size.
 */
using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game;

/// <summary>Small factories for HUD objects: a rectangle, panel, label and button under a parent.</summary>
public static class HudKit
{
    public static GameObject Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<RectTransform>().At(anchor, position, size);
        return go;
    }

    /// <summary>
    /// The colour defaults to null because a style colour can't be a parameter default unless it is
    /// a compile-time constant; null is replaced by the style's panel colour.
    /// </summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Node(name, parent, anchor, position, size).AddComponent<Image>();
        image.color = color ?? HudStyle.Panel;
        image.cornerRadius = HudStyle.Corner;
        return image;
    }

    /// <summary>
    /// Unlike Caption, this has a fixed rectangle and is not bold unless asked.
    /// </summary>
    public static Text Label(string name, Transform parent, string text, Vector2 anchor, Vector2 position, Vector2 size,
        float fontSize = HudStyle.FontSize, TextAlignment alignment = TextAlignment.Center, Color? color = null, bool bold = false)
    {
        var label = Node(name, parent, anchor, position, size).AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.alignment = alignment;
        label.color = color ?? HudStyle.TextColor;
        label.bold = bold;
        return label;
    }

    /// <summary>A filling label that stretches over its parent with an inset.</summary>
    public static Text Caption(Transform parent, string text, float fontSize = HudStyle.FontSize, bool bold = true)
    {
        var go = new GameObject("Label", parent);
        go.AddComponent<RectTransform>().Stretch(8, 4, 8, 4);
        var label = go.AddComponent<Text>();
        label.text = text; label.fontSize = fontSize; label.bold = bold; label.alignment = TextAlignment.Center;
        label.color = HudStyle.TextColor;
        return label;
    }

    /// <summary>
    /// The button and its background image share one object, and the caption is a child that
    /// follows its size. An omitted colour becomes the action colour here, before Panel could apply
    /// its own default. The caller adds the click listeners.
    /// </summary>
    public static Button Button(string name, Transform parent, string caption, Key key, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null)
    {
        var image = Panel(name, parent, anchor, position, size, color ?? HudStyle.Action);
        var button = image.gameObject.AddComponent<Button>();
        button.shortcut = key;
        Caption(image.transform, caption);
        return button;
    }
}
