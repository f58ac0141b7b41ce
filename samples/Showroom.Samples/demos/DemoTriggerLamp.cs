/*
 * Shows whether a player is inside a trigger volume by recolouring a label and a pad. Enter and
 * exit events adjust a count, and Show redraws both from it.
 */
using Showroom.Platform;

namespace Showroom.Samples;

/// <summary>Lights its label and pad while the player stands in its trigger volume.</summary>
internal sealed class DemoTriggerLamp : Component
{
    public TextMesh? label;
    public ShapeRenderer? pad;
    public string idleText = "Step in here";
    public string litText = "Player inside!";
    public Color idleColor = new(60, 64, 70);
    public Color litColor = new(245, 140, 40);

    /// <summary>
    /// A count rather than a flag: if two player colliders enter and one leaves, it is 1 and the
    /// lamp stays lit.
    /// </summary>
    private int inside;

    public bool lit => inside > 0;

    protected override void Start() => Show();

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        inside++;
        Show();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player")) return;
        // Clamped so that an unmatched exit cannot make the count negative and swallow the next
        // entry.
        inside = Math.Max(0, inside - 1);
        Show();
    }

    private void Show()
    {
        if (label.IsAlive()) { label.text = lit ? litText : idleText; label.color = lit ? new Color(40, 170, 90) : idleColor; }
        if (pad.IsAlive()) { pad.color = lit ? litColor : idleColor; pad.emissive = lit; }
    }
}
