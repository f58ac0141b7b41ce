using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>The pieces every menu screen is laid out with: a screen canvas, a menu card with a title, buttons in a column, and confirmation dialogs.</summary>
public static class MenuUi
{
    public const float ButtonWidth = 340f, ButtonHeight = 54f, ButtonGap = 12f;

    /// <summary>A canvas over the whole window whose controls the keyboard can move through.</summary>
    public static Transform Screen(string name, int sortOrder = 0)
    {
        var canvas = UiFactory.Canvas(name, sortOrder);
        canvas.keyboardNavigation = true;
        canvas.gameObject.AddComponent<RectTransform>().Stretch();
        return canvas.transform;
    }

    /// <summary>The menu card on the left of the screen: a title and a subtitle over the buttons.</summary>
    public static Transform Card(Transform screen, string name, string title, string subtitle, float height)
    {
        var card = Panel(screen, name, Left, new(48, 0), new(ButtonWidth + 60, height));
        Label(card.transform, "Title", title, Top, new(0, 22), new(ButtonWidth + 20, 56), 44, TextAlignment.Center, true);
        Label(card.transform, "Subtitle", subtitle, Top, new(0, 80), new(ButtonWidth + 20, 28), 18, TextAlignment.Center, color: UiPalette.TextDim);
        return card.transform;
    }

    /// <summary>The button of row <paramref name="row"/> of a card, the first row under the card's title.</summary>
    public static Button Row(Transform card, int row, string name, string caption, Key shortcut = Key.None, Color? color = null) =>
        Button(card, name, caption, Top, new(0, RowTop + row * (ButtonHeight + ButtonGap)), new(ButtonWidth, ButtonHeight), color ?? UiPalette.PanelLight, shortcut);

    public const float RowTop = 128f;

    public static float CardHeight(int rows) => RowTop + rows * (ButtonHeight + ButtonGap) + 20f;

    /// <summary>
    /// A dialog over a dimmed screen: a question and two answers. The dim layer takes every click
    /// and covers the screen's own keys, so only the dialog answers; the answers' bindings are the caller's.
    /// Yes is the focused default (Enter) and No answers Escape; when yes cannot be undone
    /// (<paramref name="destructive"/>) the focused default is No, and yes takes a deliberate choice.
    /// </summary>
    public static GameObject Dialog(Transform screen, string name, string question, string yes, string no, out Button yesButton, out Button noButton, Color? yesColor = null, bool destructive = false)
    {
        var dim = Panel(screen, name, Center, Vector2.Zero, new(1280, 720), new Color(0, 0, 0, 160), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var box = Panel(dim.transform, "Box", Center, Vector2.Zero, new(560, 250));
        var text = Label(box.transform, "Question", question, Top, new(0, 26), new(500, 110), 24, TextAlignment.Center, true);
        text.wrap = true;
        yesButton = Button(box.transform, "Yes", yes, Bottom, new(-130, -28), new(230, 56), yesColor ?? UiPalette.Action);
        noButton = Button(box.transform, "No", no, Bottom, new(130, -28), new(230, 56), UiPalette.PanelLight);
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
