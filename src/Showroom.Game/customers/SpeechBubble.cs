using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A speech bubble over a customer's head: shown with the customer's words for a few seconds of game time, then hidden.</summary>
public sealed class SpeechBubble : Component
{
    public TextMesh label = null!;
    public float showSeconds = 4f;

    private float hideAt;
    private Func<string> words = static () => "";
    private int wordedAt;

    public bool IsShowing => gameObject.activeInHierarchy && label.text.Length > 0;

    /// <summary>Shows <paramref name="said"/> in the player's language, worded again if the language changes while it shows.</summary>
    public void Say(Func<string> said, bool sale)
    {
        words = said;
        wordedAt = Engine.Current.Settings.Version;
        label.text = said();
        // The palette as it is now: a palette chosen since the customer came in holds.
        label.background = sale ? BubbleLook.SaleBackground : BubbleLook.RefusalBackground;
        label.color = sale ? BubbleLook.SaleText : BubbleLook.RefusalText;
        hideAt = Time.time + showSeconds;
        gameObject.SetActive(true);
    }

    protected override void Update()
    {
        if (Time.time < hideAt)
        {
            int version = Engine.Current.Settings.Version;
            if (version != wordedAt) { wordedAt = version; label.text = words(); }
            return;
        }
        label.text = "";
        gameObject.SetActive(false);
    }
}
