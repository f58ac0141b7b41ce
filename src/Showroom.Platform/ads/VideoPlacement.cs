namespace Showroom.Platform;

/// <summary>A placement of the video network, loaded by the local network like any full-window ad.</summary>
internal sealed class VideoPlacement(string placementId, Func<string> kindName) : FullScreenAd(placementId)
{
    public override string KindName => kindName();
}
