/*
 * Holds the state behind the demo's controls and writes it to the labels, loading bar and display
 * box. Control handlers call the public methods, purchases go through Spend, and Show puts up each
 * message. The UI references must be assigned before Start, which already writes to the cash label
 * and message.
 */
using System.Globalization;
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>The demo's logic behind its controls: a cash balance, a message that pops and fades, a turning box, a looping loading bar.</summary>
internal sealed class UiDemoDriver : Component
{
    public const string MessageTween = "demo message";
    public const string CataloguePanelTween = "demo catalogue";

    public Text cashLabel = null!;
    public Text message = null!;
    public InputField priceField = null!;
    public Slider loadingBar = null!;
    public Text loadingLabel = null!;
    public ShapeRenderer display = null!;
    public int retailPrice = 12000;
    public Color[] colours = [];

    private int cash = 15000;
    /// <summary>
    /// Direction of the turn: 1 gives 90 degrees per second, 0 stops it.
    /// </summary>
    private float turning;
    private bool catalogueShown;

    protected override void Start()
    {
        UpdateCash();
        Show("Welcome to the showroom");
    }

    protected override void Update()
    {
        display.transform.Rotate(0, turning * 90f * Time.deltaTime, 0);
        // A six-second cycle that fills in five: at 3 seconds the value is 0.6, and during the
        // last second it exceeds 1 and is capped, so the bar rests at full.
        float t = Time.time % 6f / 5f;
        loadingBar.value = MathF.Min(1f, t);
        loadingLabel.text = $"Loading showroom  <b>{(int)(loadingBar.normalizedValue * 100)}%</b>";
    }

    public void PlaceRamp() => Spend(200, "Ramp placed");
    public void BuyCar() => Spend(retailPrice, "Car bought");
    public void Turn(float direction) => turning = direction;
    public void SetColour(int index) { if (index >= 0 && index < colours.Length) display.color = colours[index]; }
    public void Sound(bool on) => Show(on ? "Sound on" : "Sound off");

    public void ToggleCatalogue()
    {
        catalogueShown = !catalogueShown;
        foreach (var tween in Tweens.WithId(CataloguePanelTween))
            if (catalogueShown) tween.PlayForward(); else tween.PlayBackwards();
    }

    public void OfferPrice()
    {
        // NumberStyles.None accepts digits only, so empty text, signs and spaces are ignored and
        // the field keeps its text.
        if (!int.TryParse(priceField.text, NumberStyles.None, CultureInfo.InvariantCulture, out var price)) return;
        priceField.text = "";
        // Both limits are allowed: at a retail price of 12000, offers from 12000 to 24000 pass.
        if (price > 2 * retailPrice) Show("<color=#FFBA30>Price is too high</color>");
        else if (price < retailPrice) Show("<color=#FFBA30>Price is too low</color>");
        else Show($"Asking price <color=#46C864><b>${price}</b></color>");
    }

    private void Spend(int amount, string done)
    {
        // Spending the exact balance is allowed. From 15000, one car at 12000 leaves 3000, and a
        // second is refused with the cash unchanged.
        if (cash < amount) { Show("<color=#E44840>Not Enough Cash</color>"); return; }
        cash -= amount;
        UpdateCash();
        Show(done);
    }

    private void UpdateCash() => cashLabel.text = cash.ToString(CultureInfo.InvariantCulture);

    private void Show(string text)
    {
        message.text = text;
        // Restarting by id makes a new message replay the effect even if the last one is still
        // fading.
        Tweens.Restart(MessageTween);
    }
}
