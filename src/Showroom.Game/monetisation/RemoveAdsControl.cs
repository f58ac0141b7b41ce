using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The control that removes ads (it asks first): usable while ads are on, and saying so once they are removed.</summary>
public sealed class RemoveAdsControl : Component
{
    public static string RemovedCaption => FrontEndTexts.AdsRemoved;
    public Button button = null!;
    public Text caption = null!;

    private static readonly Func<string> Removed = () => RemovedCaption;

    protected override void Update()
    {
        bool removed = Prefs.GetInt(PrefKeys.adspurchased) != 0;
        button.interactable = !removed;
        if (removed && caption.source != Removed) caption.Bind(Removed);
    }
}
