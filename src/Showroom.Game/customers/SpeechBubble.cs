using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A speech bubble over a customer's head: shown with the customer's words for a few seconds of game time, then hidden.</summary>
public sealed class SpeechBubble : Component
{
    public TextMesh label = null!;
    public float showSeconds = 4f;
    public Color saleBackground = Color.White, refusalBackground = Color.White;
    public Color saleText = Color.Black, refusalText = Color.Black;

    private float hideAt;

    public bool IsShowing => gameObject.activeInHierarchy && label.text.Length > 0;

    public void Say(string words, bool sale)
    {
        label.text = words;
        label.background = sale ? saleBackground : refusalBackground;
        label.color = sale ? saleText : refusalText;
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
