using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Game;

/// <summary>
/// The loading panel over everything else (its own canvas on top): a card with a light sweeping
/// to and fro, so that no load looks frozen (also through the wait before the load starts), and
/// for a member that shows progress a bar and a percentage under it. It covers the screen, so no
/// control under it takes a click or a key.
/// </summary>
public static class LoadingPanelBuilder
{
    public const int SortOrder = 100;

    public static LoadingPanel Build(bool showsProgress)
    {
        var screen = MenuUi.Screen("Loading", SortOrder, UiLayer.Modal);
        var dim = Panel(screen, "Loading_Panel", Center, Vector2.Zero, new(1280, 720), new Color(8, 14, 18, 235), radius: 0);
        dim.GetComponent<RectTransform>()!.Stretch();
        var card = Panel(dim.transform, "Card", Center, Vector2.Zero, new(520, showsProgress ? 190 : 150));
        Label(card.transform, "Title", () => FrontEndTexts.Loading, Top, new(0, 22), new(480, 44), 32, TextAlignment.Center, true);
        Sweep(card.transform);
        Slider? bar = null;
        Text? percent = null;
        if (showsProgress)
        {
            bar = Slider(card.transform, "Loading_Slider", Bottom, new(-40, -34), new(380, 18), interactable: false);
            bar.fillColor = UiPalette.Action;
            percent = Label(card.transform, "loading_text", "", Bottom, new(205, -25), new(80, 36), 24, TextAlignment.Right, true);
        }
        dim.gameObject.AddComponent<BannerOffWhileLoading>();
        dim.gameObject.SetActive(false);
        return new LoadingPanel(dim.gameObject, bar, percent);
    }

    /// <summary>A track with a light moving along it for as long as the panel shows.</summary>
    private static void Sweep(Transform card)
    {
        var track = Panel(card, "Track", Top, new(0, 86), new(420, 8), new Color(255, 255, 255, 30), radius: 4);
        var light = Panel(track.transform, "Indicator", Left, Vector2.Zero, new(90, 8), UiPalette.Brand, radius: 4);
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
