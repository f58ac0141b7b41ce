using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>The pieces every menu screen is laid out with: a screen canvas, a menu card with a title, buttons in a column, and confirmation dialogs.</summary>
public static class MenuUi
{
    public const float ButtonWidth = 340f, ButtonHeight = 54f, ButtonGap = 12f;
    /// <summary>What a card beside another keeps to when a large interface scale shrinks it: half the window's width.</summary>
    public static readonly Vector2 SideBySide = new(0.5f, 1f);

    /// <summary>A canvas over the whole window on <paramref name="layer"/>, whose controls the keyboard can move through.</summary>
    public static Transform Screen(string name, int sortOrder = 0, UiLayer layer = UiLayer.Hud)
    {
        var canvas = UiFactory.Canvas(name, sortOrder, layer: layer);
        canvas.keyboardNavigation = true;
        canvas.gameObject.AddComponent<RectTransform>().Stretch();
        return canvas.transform;
    }

    /// <summary>
    /// A menu card: a column with a title and a subtitle over its rows, anchored at <paramref name="anchor"/>
    /// (the left of the screen by default). Rows follow one another; a hidden row leaves no gap.
    /// </summary>
    public static Transform Card(Transform parent, string name, string title, string subtitle, Vector2? anchor = null, Vector2? at = null, Color? ground = null) =>
        Card(parent, name, () => title, () => subtitle, anchor, at, ground);

    /// <summary>A menu card whose title and subtitle are in the player's language.</summary>
    public static Transform Card(Transform parent, string name, Func<string> title, Func<string> subtitle, Vector2? anchor = null, Vector2? at = null, Color? ground = null)
    {
        var card = Stack(parent, name, anchor ?? Left, at ?? new(48, 0), UiFlow.Down, ButtonGap, padding: new UiInsets(30, 22, 30, 24));
        card.GetComponent<RectTransform>()!.shrinkToFit = true;
        var image = card.gameObject.AddComponent<Image>();
        image.color = ground ?? UiPalette.Panel;
        image.cornerRadius = UiPalette.Radius;
        // Measured at the card's full size, drawn a little smaller where the card shrinks to fit: it may give a point or two.
        Label(card.transform, "Title", title, Center, Vector2.Zero, new(ButtonWidth, 56), 44, TextAlignment.Center, true).Cell(maxWidth: 720, padX: 0).minFontSize = 38;
        if (subtitle().Length > 0)
            Label(card.transform, "Subtitle", subtitle, Center, Vector2.Zero, new(ButtonWidth, 28), 18, TextAlignment.Center, color: UiPalette.TextDim).Cell(maxWidth: 720, padX: 0);
        return card.transform;
    }

    /// <summary>The next button of a card, as wide as the card's widest row and at least <see cref="ButtonWidth"/>.</summary>
    public static Button Row(Transform card, string name, string caption, Key shortcut = Key.None, Color? color = null) =>
        Row(card, name, () => caption, shortcut, color);

    /// <summary>The next button of a card, its caption in the player's language.</summary>
    public static Button Row(Transform card, string name, Func<string> caption, Key shortcut = Key.None, Color? color = null)
    {
        card.GetComponent<UiStack>()!.stretch = true;
        return Button(card, name, caption, Center, Vector2.Zero, new(ButtonWidth, ButtonHeight), color ?? UiPalette.PanelLight, shortcut).Cell(padX: 24);
    }

    /// <summary>A line of small text between a card's rows.</summary>
    public static Text Caption(Transform card, string name, string text) => Caption(card, name, () => text);

    /// <summary>A line of small text between a card's rows, in the player's language.</summary>
    public static Text Caption(Transform card, string name, Func<string> text) =>
        Label(card, name, text, Center, Vector2.Zero, new(ButtonWidth, 24), 17, TextAlignment.Center, color: UiPalette.TextDim).Cell(maxWidth: ButtonWidth, padX: 0, padY: 2);

    /// <summary>
    /// A dialog over a dimmed screen, on the dialog layer: a question and two answers. The dim layer
    /// takes every click and covers the screen's own keys, so only the dialog answers; the answers'
    /// bindings are the caller's. The question sits on solid ground, so nothing behind shows through.
    /// Yes is the focused default (Enter) and No answers Escape; when yes cannot be undone
    /// (<paramref name="destructive"/>) the focused default is No, and yes takes a deliberate choice.
    /// </summary>
    public static GameObject Dialog(Transform screen, string name, string question, string yes, string no, out Button yesButton, out Button noButton, Color? yesColor = null, bool destructive = false) =>
        Dialog(screen, name, () => question, () => yes, () => no, out yesButton, out noButton, yesColor, destructive);

    /// <summary>A dialog whose question and answers are in the player's language.</summary>
    public static GameObject Dialog(Transform screen, string name, Func<string> question, Func<string> yes, Func<string> no, out Button yesButton, out Button noButton, Color? yesColor = null, bool destructive = false)
    {
        var layer = Screen(name + " Canvas", layer: UiLayer.Dialogs);
        var dim = Panel(layer, name, Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 160), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var box = Stack(dim.transform, "Box", Center, Vector2.Zero, UiFlow.Down, 20, padding: new UiInsets(30, 26, 30, 28));
        box.GetComponent<RectTransform>()!.shrinkToFit = true;
        var ground = box.gameObject.AddComponent<Image>();
        ground.color = UiPalette.PanelSolid; ground.cornerRadius = UiPalette.Radius;
        var text = Label(box.transform, "Question", question, Center, Vector2.Zero, new(500, 60), 24, TextAlignment.Center, true).Cell(maxWidth: 560, padX: 0);
        text.wrap = true;
        var answers = Stack(box.transform, "Answers", Center, Vector2.Zero, UiFlow.Right, 30);
        yesButton = Button(answers.transform, "Yes", yes, Center, Vector2.Zero, new(230, 56), yesColor ?? UiPalette.Action).Cell(padX: 20);
        noButton = Button(answers.transform, "No", no, Center, Vector2.Zero, new(230, 56), UiPalette.PanelLight).Cell(padX: 20);
        dim.gameObject.SetActive(false);
        DialogAnswers.Bind(dim.gameObject, destructive ? noButton : yesButton, noButton);
        return dim.gameObject;
    }

    /// <summary>A fade of the object's whole subtree between two alphas.</summary>
    public static Tween Fade(GameObject go, float from, float to, float duration, float delay = 0f)
    {
        var tween = go.AddComponent<Tween>();
        tween.kind = TweenKind.Fade;
        tween.from = new Vector3(from, 0, 0);
        tween.to = new Vector3(to, 0, 0);
        tween.duration = duration;
        tween.delay = delay;
        tween.ease = Ease.InOutQuad;
        return tween;
    }

    /// <summary>A black image over the whole screen carrying its fade; it never takes a click or a key from what it covers.</summary>
    public static GameObject FadeImage(Transform screen, float from, float to, float duration, float delay = 0f)
    {
        var image = Panel(screen, "Fadeimg", Center, Vector2.Zero, new(1280, 720), Color.Black, radius: 0);
        image.GetComponent<RectTransform>()!.Stretch();
        image.raycastTarget = false;
        Fade(image.gameObject, from, to, duration, delay);
        return image.gameObject;
    }
}
