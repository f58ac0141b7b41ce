namespace Showroom.Platform;

/// <summary>An ad that covers the whole window while it is shown and holds the game behind it.</summary>
public abstract class FullScreenAd : AdUnit
{
    private protected FullScreenAd(string adUnitId) : base(adUnitId) { }

    /// <summary>The name the overlay shows under "Advertisement".</summary>
    public abstract string KindName { get; }

    public bool IsLoaded() => LoadState == AdLoadState.Loaded;

    /// <summary>Puts the ad on screen when it is loaded; nothing otherwise.</summary>
    public void Show()
    {
        if (!IsLoaded()) return;
        LoadState = AdLoadState.Shown;
        network.ShowOverlay(KindName, AdUnitId, Creative, onClosed: RaiseClosed);
        RaiseOpening();
    }

    /// <summary>Drops a loaded or loading ad; a load still under way is not served.</summary>
    public void Destroy() => network.CancelLoad(this);
}
