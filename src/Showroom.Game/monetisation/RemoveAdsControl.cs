using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The control that removes ads (it asks first): usable while ads are on, and saying so once they are removed.</summary>
public sealed class RemoveAdsControl : Component
{
    public const string RemovedCaption = "Full-screen ads stopped";
    public Button button = null!;
    public Text caption = null!;

    protected override void Update()
    {
        bool removed = Prefs.GetInt(PrefKeys.adspurchased) != 0;
        button.interactable = !removed;
        if (removed) caption.text = RemovedCaption;
    }
}
