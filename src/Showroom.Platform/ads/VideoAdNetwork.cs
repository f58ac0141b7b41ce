namespace Showroom.Platform;

/// <summary>
/// The video-ad network the game runs against on the desktop: the placements "video" and
/// "rewardedVideo", served by the local network. A placement loads when the network starts and
/// again after each showing; one that found no fill tries again when it is next asked for.
/// </summary>
public sealed class VideoAdNetwork : EngineSystem
{
    public const string VideoPlacementId = "video";
    public const string RewardedVideoPlacementId = "rewardedVideo";
    private readonly Dictionary<string, VideoPlacement> placements = new(StringComparer.Ordinal);

    public string? GameId { get; private set; }
    public bool TestMode { get; private set; }
    public bool IsInitialized => GameId != null;

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized) return;
        GameId = gameId;
        TestMode = testMode;
        Add(VideoPlacementId, () => AdTexts.Video);
        Add(RewardedVideoPlacementId, () => AdTexts.RewardedVideo);
    }

    public bool IsReady(string placementId)
    {
        if (!placements.TryGetValue(placementId, out var placement)) return false;
        if (placement.LoadState is AdLoadState.Failed or AdLoadState.Shown) placement.LoadAd(AdRequest.Default);
        return placement.IsLoaded();
    }

    /// <summary>Shows the placement when it is ready and reports whether it did.</summary>
    public bool Show(string placementId)
    {
        if (!IsReady(placementId)) return false;
        placements[placementId].Show();
        return true;
    }

    private void Add(string id, Func<string> kindName)
    {
        var placement = new VideoPlacement(id, kindName);
        placements[id] = placement;
        placement.LoadAd(AdRequest.Default);
    }
}
