using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A speech bubble over a customer's head: shown with the customer's words for a few seconds of game time, then hidden.</summary>
public sealed class SpeechBubble : Component
{
    public TextMesh label = null!;
    public float showSeconds = 4f;

    private float hideAt;

    public bool IsShowing => gameObject.activeInHierarchy && label.text.Length > 0;

    public void Say(string words, bool sale)
    {
        label.text = words;
        // The palette as it is now: a palette chosen since the customer came in holds.
        label.background = sale ? BubbleLook.SaleBackground : BubbleLook.RefusalBackground;
        label.color = sale ? BubbleLook.SaleText : BubbleLook.RefusalText;
        hideAt = Time.time + showSeconds;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Time.time < hideAt) return;
        label.text = "";
        gameObject.SetActive(false);
    }
}
