using System.Numerics;
using Showroom.Platform;

namespace Showroom.Game.Tests;

/// <summary>
/// Every screen and HUD state at 16:9, 16:10, 21:9 and 4:3, reached through the controls: every
/// shown control and text inside the window, none over another of its layer, no message or hint
/// over a HUD control or a hint over a message, the layers drawn in their order (messages and hints gone under a modal
/// screen), every text fitting its box, and the text of modal screens and dialogs on solid ground.
/// </summary>
public class AnchoredLayoutTests
{
    private static readonly (int w, int h)[] Sizes = [(1280, 720), (1920, 1200), (2560, 1080), (1024, 768)];

    private static readonly string[] States =
    [
        "title", "title settings", "title keys", "title quit", "title no link", "mode selection", "game menu", "level selection",
        "free hint", "free carrying", "free catalogue", "free price panel", "free sale message", "free sale at a ramp", "free messages at the barrier", "free books", "free help",
        "free pause", "level task bar", "level skip question", "level completion", "level sale at the barrier", "level books",
    ];

    /// <summary>The interface scale looked at beside the default: the largest the settings offer.</summary>
    private const double LargestScale = PlayerSettings.MaxUiScale;

    /// <summary>
    /// Every state at every size in English, and at the common two sizes in each other language,
    /// at the default and at the largest interface scale (at 1280x720 that leaves 853x480 units).
    /// </summary>
    public static TheoryData<string, string, int, int, double> Cases()
    {
        var data = new TheoryData<string, string, int, int, double>();
        foreach (var language in Languages.Codes)
            foreach (var (w, h) in language == Languages.English ? Sizes : Sizes.Where(s => s is (1280, 720) or (1024, 768)))
                foreach (var scale in new[] { 1.0, LargestScale })
                    foreach (var state in States) data.Add(language, state, w, h, scale);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_layer_is_laid_out_clear_of_itself_and_in_order(string language, string state, int width, int height, double uiScale)
    {
        Action<Engine> size = e =>
        {
            e.Input.ScreenWidth = width; e.Input.ScreenHeight = height;
            Settings.Set(GameLanguage.Setting, language);
            Settings.Set(PlayerSettings.UiScale, uiScale);
        };
        using var scene = LayoutStates.Open(state, size);
        Check(scene.Engine, width, height, $"{language}: {state} at {uiScale:0%}");
    }

    /// <summary>
    /// On the default window each HUD's texts take the whole interface scale: each corner, row,
    /// message, caption, the task bar's and the hint bubble is drawn 1.5 times as large at 150 % as at 100 %.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("ru")]
    public void The_free_hud_is_drawn_at_the_whole_scale_on_the_default_window(string language) =>
        AssertWholeScale("free sale message", language, ["total_cash", "ControlsHint", "BuyRamp/Text", "HudMessage", "Caption 1", "FirstStartHint/Text"]);

    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ru")]
    public void The_level_hud_is_drawn_at_the_whole_scale_on_the_default_window(string language) =>
        AssertWholeScale("level sale at the barrier", language,
            ["total_cash", "ControlsHint", "Books/Text", "Title", "task", "progress", "HideTask/Text", "Skip/Text", "unlock_area/Text", "HudMessage", "UnlockText", "Caption 1"]);

    private static void AssertWholeScale(string state, string language, string[] names)
    {
        var normal = DrawnTexts(state, language, 1.0);
        var large = DrawnTexts(state, language, LargestScale);
        foreach (var name in names)
        {
            Assert.True(normal.ContainsKey(name) && large.ContainsKey(name), $"\"{name}\" is not shown");
            var (w, h) = (large[name].X / normal[name].X, large[name].Y / normal[name].Y);
            Assert.True(w is > 1.45f and < 1.55f && h is > 1.45f and < 1.55f, $"\"{name}\" is drawn {w:0.00}x as wide and {h:0.00}x as high at {LargestScale:0%}");
        }
    }

    /// <summary>The drawn size in pixels of each shown text of a state at 1280x720, by its parent's and its own name.</summary>
    private static Dictionary<string, Vector2> DrawnTexts(string state, string language, double uiScale)
    {
        using var scene = LayoutStates.Open(state, e =>
        {
            e.Input.ScreenWidth = 1280; e.Input.ScreenHeight = 720;
            Settings.Set(GameLanguage.Setting, language);
            Settings.Set(PlayerSettings.UiScale, uiScale);
        });
        var layout = scene.Engine.GetSystem<UiSystem>().Layout;
        layout.Build(scene.Engine.GetSystem<UiSystem>().Canvases, 1280, 720);
        var drawn = new Dictionary<string, Vector2>();
        foreach (var e in layout.Elements)
        {
            if (e.text is not { enabled: true, text.Length: > 0 } text || e.alpha <= 0.01f || !e.gameObject.activeInHierarchy) continue;
            var (w, h) = TextFit.Measure(text, e.unit.Y, e.rect.width);
            var name = e.gameObject.name == "Text" ? e.gameObject.transform.parent!.gameObject.name + "/Text" : e.gameObject.name;
            drawn.TryAdd(name, new Vector2(w, h));
        }
        return drawn;
    }

    private sealed record Shown(int index, UiElement e, UiLayer layer, bool isControl);

    internal static void Check(Engine engine, int width, int height, string state)
    {
        var layout = engine.GetSystem<UiSystem>().Layout;
        layout.Build(engine.GetSystem<UiSystem>().Canvases, width, height);
        var where = $"{state} at {width}x{height}";
        var elements = layout.Elements;
        for (int i = 1; i < elements.Count; i++)
            Assert.True(elements[i - 1].canvas.layer <= elements[i].canvas.layer, $"{where}: \"{elements[i].gameObject.name}\" of {elements[i].canvas.layer} drawn before one of {elements[i - 1].canvas.layer}");
        if (layout.ModalShown)
            Assert.DoesNotContain(elements, e => e.canvas.layer is UiLayer.Messages or UiLayer.Hints);

        var shown = new List<Shown>();
        for (int i = 0; i < elements.Count; i++)
        {
            var e = elements[i];
            bool isControl = e.control != null;
            bool isText = e.text != null && e.text.enabled && e.text.text.Length > 0 && !InsideControl(layout, i);
            if (!isControl && !isText || e.alpha <= 0.01f) continue;
            int hit = layout.HitTest(e.rect.center);
            if (hit > i && !layout.IsWithin(hit, i)) continue; // under a panel drawn over it: not shown
            var r = e.rect;
            Assert.True(r.x >= -0.5f && r.y >= -0.5f && r.xMax <= width + 0.5f && r.yMax <= height + 0.5f,
                $"{where}: \"{e.gameObject.name}\" at {r} is cut off");
            shown.Add(new Shown(i, e, e.canvas.layer, isControl));
        }
        Assert.True(shown.Count >= 3, $"{where}: only {shown.Count} things shown");

        // A control and a ground of its own layer it is not part of (a panel, a card; not a fade or
        // dim over the whole window) keep apart, whichever is drawn on top.
        foreach (var s in shown.Where(s => s.isControl))
            for (int j = 0; j < elements.Count; j++)
            {
                var ground = elements[j];
                if (ground.canvas.layer != s.layer || ground.control != null || ground.image is not { enabled: true } image || image.color.a < 200 || ground.alpha <= 0.5f) continue;
                if (ground.rect.width >= width - 1 && ground.rect.height >= height - 1) continue;
                if (layout.IsWithin(j, s.index) || layout.IsWithin(s.index, j)) continue;
                if (Enumerable.Range(Math.Min(j, s.index) + 1, Math.Abs(j - s.index)).Any(k => elements[k].rect.width >= width - 1 && elements[k].rect.height >= height - 1 && elements[k].image != null))
                    continue; // a screen over another, with its dim between them
                Assert.False(Overlap(s.e.rect, ground.rect),
                    $"{where}: \"{s.e.gameObject.name}\" lies over the edge of \"{ground.gameObject.name}\" ({s.e.rect} / {ground.rect})");
            }

        foreach (var s in shown)
            foreach (var text in TextsOf(layout, s))
                Assert.True(TextFit.Fits(text.text!, text.rect, text.unit.Y), $"{where}: \"{text.text!.text}\" does not fit its {text.rect.width:0}x{text.rect.height:0} box");

        for (int a = 0; a < shown.Count; a++)
            for (int b = a + 1; b < shown.Count; b++)
            {
                var (p, q) = (shown[a], shown[b]);
                bool sameLayer = p.layer == q.layer;
                bool overHud = p.layer == UiLayer.Hud && p.isControl && q.layer is UiLayer.Messages or UiLayer.Hints;
                bool overMessages = p.layer == UiLayer.Messages && q.layer == UiLayer.Hints;
                if (!sameLayer && !overHud && !overMessages) continue;
                if (layout.IsWithin(q.index, p.index) || layout.IsWithin(p.index, q.index)) continue;
                Assert.False(Overlap(p.e.rect, q.e.rect), $"{where}: \"{p.e.gameObject.name}\" ({p.layer}) and \"{q.e.gameObject.name}\" ({q.layer}) overlap ({p.e.rect} / {q.e.rect})");
            }

        foreach (var s in shown)
            if (s.layer is UiLayer.Modal or UiLayer.Dialogs && !s.isControl)
                Assert.True(OnSolidGround(layout, s.index), $"{where}: the screen behind shows through \"{s.e.text!.text}\"");
    }

    /// <summary>The element's own text, or for a control the texts under it (its caption).</summary>
    private static IEnumerable<UiElement> TextsOf(UiLayout layout, Shown s)
    {
        for (int i = s.index; i < layout.Elements.Count && layout.IsWithin(i, s.index); i++)
        {
            var e = layout.Elements[i];
            if (e.text != null && e.text.enabled && e.text.text.Length > 0 && e.alpha > 0.01f) yield return e;
            if (!s.isControl) yield break;
        }
    }

    private static bool InsideControl(UiLayout layout, int index)
    {
        for (int i = layout.Elements[index].parent; i >= 0; i = layout.Elements[i].parent)
            if (layout.Elements[i].control != null) return true;
        return false;
    }

    private static bool OnSolidGround(UiLayout layout, int index)
    {
        for (int i = index; i >= 0; i = layout.Elements[i].parent)
            if (layout.Elements[i].image is { icon: UiIcon.None } image && image.color.a == 255 && layout.Elements[i].alpha >= 0.99f) return true;
        return false;
    }

    private static bool Overlap(UiRect p, UiRect q) =>
        p.x < q.xMax - 0.5f && q.x < p.xMax - 0.5f && p.y < q.yMax - 0.5f && q.y < p.yMax - 0.5f;
}
