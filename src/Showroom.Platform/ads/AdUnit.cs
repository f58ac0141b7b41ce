namespace Showroom.Platform;

/// <summary>
/// One ad of the local network for one ad unit. A load is served after the network's latency, or
/// fails with "No fill" as often as the fill rate says. The events are raised off the frame loop,
/// as a mobile network raises them, so a handler may only log and set a flag.
/// </summary>
public abstract class AdUnit
{
    private protected readonly LocalAdNetwork network;

    private protected AdUnit(string adUnitId)
    {
        AdUnitId = adUnitId;
        network = Engine.Current.GetSystem<LocalAdNetwork>();
    }

    public string AdUnitId { get; }
    public AdLoadState LoadState { get; internal set; }
    /// <summary>The promotion this ad shows once it is loaded.</summary>
    public AdCreative? Creative { get; internal set; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        network.BeginLoad(this);
    }

    internal void RaiseLoaded() => network.RaiseOffThread(() => OnAdLoaded?.Invoke(this, EventArgs.Empty));
    internal void RaiseFailed(string message) => network.RaiseOffThread(() => OnAdFailedToLoad?.Invoke(this, new AdFailedEventArgs(message)));
    internal void RaiseOpening() => network.RaiseOffThread(() => OnAdOpening?.Invoke(this, EventArgs.Empty));
    internal void RaiseClosed() => network.RaiseOffThread(() => OnAdClosed?.Invoke(this, EventArgs.Empty));
    internal void RaiseLeavingApplication() => network.RaiseOffThread(() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty));
}
