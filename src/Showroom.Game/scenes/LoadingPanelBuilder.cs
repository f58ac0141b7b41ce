using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// The loading panel over everything else (its own canvas on top): a card with a bar and a
/// percentage, or, for a member that shows no progress, a light sweeping to and fro, so that no
/// load looks frozen. It covers the screen, so no control under it takes a click or a key.
/// </summary>
public static class LoadingPanelBuilder
{
    public const int SortOrder = 100;

    public static LoadingPanel Build(bool showsProgress)
    {
        var screen = MenuUi.Screen("Loading", SortOrder);
        var dim = Panel(screen, "Loading_Panel", Center, Vector2.Zero, new(1280, 720), new Color(8, 14, 18, 235), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var card = Panel(dim.transform, "Card", Center, Vector2.Zero, new(520, 170));
        Label(card.transform, "Title", "Loading", Top, new(0, 22), new(480, 44), 32, TextAlignment.Center, true);
        Slider? bar = null;
        Text? percent = null;
        if (showsProgress)
        {
            bar = Slider(card.transform, "Loading_Slider", Bottom, new(-40, -40), new(380, 18), interactable: false);
            bar.fillColor = UiPalette.Action;
            percent = Label(card.transform, "loading_text", "0%", Bottom, new(205, -31), new(80, 36), 24, TextAlignment.Right, true);
        }
        else Sweep(card.transform);
        dim.gameObject.SetActive(false);
        return new LoadingPanel(dim.gameObject, bar, percent);
    }

    /// <summary>A track with a light moving along it for as long as the panel shows.</summary>
    private static void Sweep(Transform card)
    {
        var track = Panel(card, "Track", Bottom, new(0, -44), new(420, 12), new Color(255, 255, 255, 40), radius: 6);
        var light = Panel(track.transform, "Indicator", Left, Vector2.Zero, new(90, 12), UiPalette.Action, radius: 6);
        var tween = light.gameObject.AddComponent<Tween>();
        tween.kind = TweenKind.Move;
        tween.from = Vector3.Zero;
        tween.to = new Vector3(330, 0, 0);
        tween.duration = 0.9f;
        tween.ease = Ease.InOutQuad;
        tween.loops = -1;
        tween.pingPong = true;
        tween.autoPlay = true;
    }
}
