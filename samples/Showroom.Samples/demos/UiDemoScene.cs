/*
 * Lays out a demo of the UI controls: Build makes the 3D stage, the HUD canvas and one
 * UiDemoDriver, then fills the HUD panel by panel. The scene keeps no state of its own while it
 * runs. Labels, the price field, the loading bar and the stage's box are handed to the driver
 * through its fields, and the controls' events are subscribed to the driver's methods. The driver
 * therefore has to exist before the first panel, and the stage before the driver gets its display.
 */
using System.Numerics;
using Showroom.Platform;
using static Showroom.Platform.UiFactory;

namespace Showroom.Samples;

/// <summary>
/// A scene of every UI control over a small 3D stage: cash with its coin, a message that pops and
/// fades, the action bar with key caps, a price panel with a number field, a colour drop-down, a
/// sound toggle, catalogue cards that slide in, and a loading bar.
/// </summary>
internal static class UiDemoScene
{
    public const string Name = "Demo UI";

    /// <summary>
    /// The order is shared with the names in the colour drop-down, which passes on only an index.
    /// Entry 0 is also the colour the display box starts with and the one given to the catalogue.
    /// </summary>
    private static readonly Color[] BodyColours = [new(200, 30, 40), new(30, 90, 200), new(250, 250, 250), new(30, 160, 90)];

    public static void Build()
    {
        var stage = Stage();
        var hud = Canvas("HUD");
        var driver = new GameObject("Demo").AddComponent<UiDemoDriver>();
        driver.display = stage;
        driver.colours = BodyColours;

        var cash = Panel(hud.transform, "Cash", TopLeft, new Vector2(20, 20), new Vector2(210, 56));
        Panel(cash.transform, "Coin", Left, new Vector2(14, 0), new Vector2(32, 32), UiPalette.Gold).icon = UiIcon.Coin;
        driver.cashLabel = Label(cash.transform, "Amount", "", Left, new Vector2(58, 0), new Vector2(140, 40), 28, bold: true);

        var message = Panel(hud.transform, "Message", Top, new Vector2(0, 96), new Vector2(540, 60));
        message.outlineColor = UiPalette.Warning with { a = 140 }; message.outlineWidth = 2;
        driver.message = FillLabel(message.transform, "", 26, bold: true);
        // Both tweens carry the same id, so they form one animation. The pop has no delay and
        // takes 0.25 s; the fade waits 1.8 s and takes 0.6 s, ending 2.4 s after the start.
        AddTween(message.gameObject, UiDemoDriver.MessageTween, TweenKind.Scale, Vector3.Zero, Vector3.One, 0.25f, 0f, Ease.OutBack);
        AddTween(message.gameObject, UiDemoDriver.MessageTween, TweenKind.Fade, Vector3.One, Vector3.Zero, 0.6f, 1.8f, Ease.InQuad);
        // At zero scale the panel cannot be seen until the pop tween enlarges it.
        message.transform.localScale = Vector3.Zero;

        ActionBar(hud.transform, driver);
        PricePanel(hud.transform, driver);
        OptionsPanel(hud.transform, driver);
        UiDemoCatalogue.Build(hud.transform, driver, BodyColours[0]);

        var loading = Panel(hud.transform, "Loading", BottomLeft, new Vector2(24, -24), new Vector2(300, 84));
        driver.loadingLabel = Label(loading.transform, "Percent", "", TopLeft, new Vector2(18, 12), new Vector2(264, 30), 18);
        // Not interactable, because the bar only displays progress and must not be dragged.
        driver.loadingBar = Slider(loading.transform, "Bar", TopLeft, new Vector2(18, 52), new Vector2(264, 14), interactable: false);
        // The with expression replaces only green and blue; red and alpha stay those of the brand
        // colour.
        driver.loadingBar.fillColor = UiPalette.Brand with { g = 170, b = 176 };
    }

    private static void ActionBar(Transform hud, UiDemoDriver driver)
    {
        // The x offsets of the children are worked out by hand: "Place" ends at 16 + 150 = 166 and
        // "Catalogue" starts at 182, and the last button ends at 486 + 120 = 606 of 620. Widening
        // one button means moving those after it.
        var bar = Panel(hud, "Actions", Bottom, new Vector2(0, -24), new Vector2(620, 92));
        var place = Button(bar.transform, "Place", "Place ramp", Left, new Vector2(16, 0), new Vector2(150, 60), shortcut: Key.Digit1, fontSize: 20);
        place.onClick.Add(driver, d => d.PlaceRamp());
        var catalogue = Button(bar.transform, "Catalogue", "Catalogue", Left, new Vector2(182, 0), new Vector2(140, 60), UiPalette.Brand, Key.Digit2, 20);
        catalogue.onClick.Add(driver, d => d.ToggleCatalogue());
        // One pass for each turn button: Q with the left arrow gives -1, E with the right arrow
        // gives 1.
        foreach (var (x, key, icon, dir) in new[] { (338f, Key.Q, UiIcon.ArrowLeft, -1f), (410f, Key.E, UiIcon.ArrowRight, 1f) })
        {
            var turn = Button(bar.transform, "Turn", "", Left, new Vector2(x, 0), new Vector2(60, 60), UiPalette.Neutral, key);
            var arrow = Panel(turn.transform, "Arrow", Center, Vector2.Zero, new Vector2(30, 30), Color.White);
            arrow.icon = icon;
            // The arrow lies over the button, so it must not catch the pointer in the button's
            // place.
            arrow.raycastTarget = false;
            // Pressing passes the direction and releasing passes 0, so the turn is tied to the
            // button being held. The value is given to Add as an argument, which spares the lambda
            // from capturing the loop variable.
            turn.onDown.Add(driver, (UiDemoDriver d, float v) => d.Turn(v), dir);
            turn.onUp.Add(driver, (UiDemoDriver d, float v) => d.Turn(v), 0f);
        }
        var unlock = Button(bar.transform, "Unlock", "Unlock area", Left, new Vector2(486, 0), new Vector2(120, 60), shortcut: Key.U, fontSize: 18);
        unlock.interactable = false;
    }

    private static void PricePanel(Transform hud, UiDemoDriver driver)
    {
        var panel = Panel(hud, "Price", Right, new Vector2(-24, 0), new Vector2(320, 290));
        Label(panel.transform, "Title", "Set the asking price", TopLeft, new Vector2(20, 16), new Vector2(280, 32), 24, bold: true);
        // The text is put together once, from the driver's price at this moment; a later change of
        // retailPrice does not reach this label.
        Label(panel.transform, "Retail", $"Retail price  <color=#46C864><b>${driver.retailPrice}</b></color>", TopLeft, new Vector2(20, 54), new Vector2(280, 28), 19, color: UiPalette.TextDim);
        var field = InputField(panel.transform, "Field", TopLeft, new Vector2(20, 96), new Vector2(280, 54), "Enter a price", InputContentType.IntegerNumber, 9);
        field.shortcut = Key.P;
        // Submitting the field and clicking the offer button below lead to the same driver method.
        field.onSubmit.Add(driver, d => d.OfferPrice());
        driver.priceField = field;
        var offer = Button(panel.transform, "Offer", "Offer price", TopLeft, new Vector2(20, 166), new Vector2(280, 56), shortcut: Key.Enter);
        offer.onClick.Add(driver, d => d.OfferPrice());
        Label(panel.transform, "Hint", "Customers buy at <b>retail</b> up to <b>twice retail</b>; anything else only gets a warning.", TopLeft, new Vector2(20, 230), new Vector2(280, 44), 15, color: UiPalette.TextDim);
    }

    private static void OptionsPanel(Transform hud, UiDemoDriver driver)
    {
        var panel = Panel(hud, "Options", TopRight, new Vector2(-20, 20), new Vector2(300, 156));
        Label(panel.transform, "Colour", "Body colour", TopLeft, new Vector2(20, 14), new Vector2(260, 26), 18, color: UiPalette.TextDim);
        // Keep these names in step with BodyColours: "Pearl white" is index 2, which there is
        // (250, 250, 250).
        var colour = Dropdown(panel.transform, "Colours", TopLeft, new Vector2(20, 44), new Vector2(260, 44), ["Racing red", "Ocean blue", "Pearl white", "Forest green"], Key.C);
        colour.onValueChanged.Add(driver, (UiDemoDriver d, int i) => d.SetColour(i));
        var sound = Toggle(panel.transform, "Sound", "Sound", TopLeft, new Vector2(20, 104), new Vector2(200, 32), Key.M);
        // Sets the starting state without raising the change event, so building the scene does not
        // call Sound.
        sound.SetIsOnWithoutNotify(true);
        sound.onValueChanged.Add(driver, (UiDemoDriver d, bool on) => d.Sound(on));
    }

    /// <summary>
    /// Adds a new Tween component on each call, which lets one object carry several under one id,
    /// as the message does.
    /// </summary>
    private static void AddTween(GameObject go, string id, TweenKind kind, Vector3 from, Vector3 to, float duration, float delay, Ease ease)
    {
        var t = go.AddComponent<Tween>();
        t.id = id; t.kind = kind; t.from = from; t.to = to; t.duration = duration; t.delay = delay; t.ease = ease;
    }

    /// <summary>A camera on a floor with a display box to turn and recolour.</summary>
    private static ShapeRenderer Stage()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.position = new Vector3(0f, 1.7f, -6f);
        camera.transform.LookAt(new Vector3(0f, 0.8f, 2f));
        camera.AddComponent<Camera>().background = new Color(214, 226, 236);
        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.kind = LightKind.Directional; sun.transform.rotation = Rotation.Euler(50, -35, 0); sun.intensity = 0.8f;
        var ambient = new GameObject("Ambient").AddComponent<Light>();
        ambient.kind = LightKind.Ambient; ambient.intensity = 0.55f;
        var floor = new GameObject("Floor").AddComponent<ShapeRenderer>();
        floor.shape = Shape.Plane; floor.size = new Vector3(30, 1, 30); floor.color = new Color(226, 222, 214); floor.isStatic = true;
        // The nested initializer sets the position on the transform the object already has. With
        // its centre at 0.75 and a height of 1.2, the box hovers from 0.15 to 1.35 above the
        // floor. It is not marked static as the floor is, since the driver turns and recolours it.
        var box = new GameObject("Display") { transform = { position = new Vector3(0, 0.75f, 2f) } }.AddComponent<ShapeRenderer>();
        box.shape = Shape.Box; box.size = new Vector3(1.8f, 1.2f, 3.6f); box.color = BodyColours[0]; box.gloss = 0.8f;
        return box;
    }
}
