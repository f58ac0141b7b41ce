using System.Collections.Concurrent;

namespace Showroom.Platform;

/// <summary>
/// The ad network the game runs against on the desktop, one per engine: it serves the game's own
/// promotions, nothing fetched. Loads finish after <see cref="AdNetworkSettings.LatencySeconds"/>
/// of real time and are served at <see cref="AdNetworkSettings.FillRate"/>; events are raised in
/// order on a worker thread. While a full-window ad is up the engine does not step the game and
/// sound is held; the time scale is left alone.
/// </summary>
public sealed class LocalAdNetwork : EngineSystem
{
    public const string NoFillMessage = "No fill";
    private readonly List<(AdUnit unit, double due)> pending = new();
    private readonly List<BannerView> banners = new();
    private readonly ConcurrentQueue<Action> events = new();
    private readonly Random fillDraw = new();
    private int eventsInFlight;
    private int draining;
    private double clock;
    private int nextCreative;
    private bool reportedLatency, reportedFill;

    /// <summary>The promotions served in turn; the game puts its own here.</summary>
    public IReadOnlyList<AdCreative> Creatives { get; set; } =
        [new AdCreative(() => AdTexts.OwnHeadline, () => AdTexts.OwnLine, new Color(30, 40, 60), Color.White)];

    /// <summary>Decides the fill of each load in place of the fill rate; tests choose which ads are ready.</summary>
    public Func<AdUnit, bool>? FillDecision { get; set; }

    public AdOverlay? Overlay { get; private set; }
    public IReadOnlyList<BannerView> Banners => banners;

    public override bool HoldsFrame => Overlay != null;

    public void Initialise(Action? onComplete)
    {
        if (onComplete != null) RaiseOffThread(onComplete);
    }

    public override void Update() => Advance(Engine.Time.unscaledDeltaTime);

    public override void StepHeld(float unscaledDelta)
    {
        Advance(unscaledDelta);
        var overlay = Overlay!;
        overlay.Elapsed += unscaledDelta;
        if (!overlay.CanClose) return;
        var input = Engine.Input;
        bool clicked = input.GetMouseButtonDown(MouseButton.Left)
                       && AdOverlay.CloseButtonRect(input.ScreenWidth, input.ScreenHeight).Contains(input.MousePosition);
        if (clicked || input.GetKeyDown(Key.Escape)) CloseOverlay();
    }

    /// <summary>Waits until every event raised so far has been handled; for tests and shutdown.</summary>
    public bool WaitForEvents(TimeSpan timeout) => SpinWait.SpinUntil(() => Volatile.Read(ref eventsInFlight) == 0, timeout);

    internal void Add(BannerView banner) => banners.Add(banner);
    internal void Remove(BannerView banner) { banners.Remove(banner); CancelLoad(banner); }

    internal void BeginLoad(AdUnit unit)
    {
        CancelLoad(unit);
        unit.LoadState = AdLoadState.Loading;
        pending.Add((unit, clock + Latency()));
    }

    internal void CancelLoad(AdUnit unit)
    {
        pending.RemoveAll(p => p.unit == unit);
        if (unit.LoadState is AdLoadState.Loading or AdLoadState.Loaded) unit.LoadState = AdLoadState.NotRequested;
    }

    internal void ShowOverlay(string kindName, string adUnitId, AdCreative? creative, Action onClosed)
    {
        Overlay = new AdOverlay(kindName, adUnitId, creative ?? Creatives[0], onClosed);
        Engine.GetSystem<AudioSystem>().suspended = true;
    }

    /// <summary>Takes the full-window ad away and lets the game run on where it stood.</summary>
    public void CloseOverlay()
    {
        var overlay = Overlay;
        if (overlay == null) return;
        Overlay = null;
        Engine.GetSystem<AudioSystem>().suspended = false;
        overlay.OnClosed();
    }

    internal void RaiseOffThread(Action handler)
    {
        Interlocked.Increment(ref eventsInFlight);
        events.Enqueue(handler);
        if (Interlocked.Exchange(ref draining, 1) == 0) ThreadPool.UnsafeQueueUserWorkItem(_ => Drain(), null);
    }

    private void Drain()
    {
        while (true)
        {
            while (events.TryDequeue(out var handler))
            {
                try { Engine.RunAsCurrent(handler); }
                catch (Exception ex) { Engine.Log.Write(LogLevel.Error, $"An ad event handler failed: {ex}"); }
                finally { Interlocked.Decrement(ref eventsInFlight); }
            }
            Volatile.Write(ref draining, 0);
            // A handler queued after the last look but before the flag dropped would be stranded.
            if (events.IsEmpty || Interlocked.Exchange(ref draining, 1) == 1) return;
        }
    }

    private void Advance(float unscaledDelta)
    {
        clock += unscaledDelta;
        for (int i = 0; i < pending.Count;)
        {
            var (unit, due) = pending[i];
            if (due > clock) { i++; continue; }
            pending.RemoveAt(i);
            Serve(unit);
        }
    }

    private void Serve(AdUnit unit)
    {
        if (FillDecision?.Invoke(unit) ?? fillDraw.NextDouble() < FillRate())
        {
            unit.Creative = Creatives[nextCreative++ % Creatives.Count];
            unit.LoadState = AdLoadState.Loaded;
            unit.RaiseLoaded();
        }
        else
        {
            unit.LoadState = AdLoadState.Failed;
            unit.RaiseFailed(NoFillMessage);
        }
    }

    private double Latency()
    {
        var seconds = Engine.Settings.Get(AdNetworkSettings.LatencySeconds);
        if (seconds >= 0) return seconds;
        if (!reportedLatency) Engine.Log.Write(LogLevel.Error, $"Setting \"{AdNetworkSettings.LatencySeconds}\" must be 0 or more seconds, not {seconds}; using {AdNetworkSettings.LatencySeconds.Default}.");
        reportedLatency = true;
        return AdNetworkSettings.LatencySeconds.Default;
    }

    private double FillRate()
    {
        var rate = Engine.Settings.Get(AdNetworkSettings.FillRate);
        if (rate is >= 0 and <= 1) return rate;
        if (!reportedFill) Engine.Log.Write(LogLevel.Error, $"Setting \"{AdNetworkSettings.FillRate}\" must lie between 0 and 1, not {rate}; using {Math.Clamp(rate, 0, 1)}.");
        reportedFill = true;
        return Math.Clamp(rate, 0, 1);
    }
}
