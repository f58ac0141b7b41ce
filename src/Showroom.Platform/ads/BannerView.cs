namespace Showroom.Platform;

/// <summary>
/// A banner of the local network: shown from its creation at its size and position, drawn by the
/// window once loaded, until it is hidden or destroyed.
/// </summary>
public sealed class BannerView : AdUnit
{
    public BannerView(string adUnitId, AdSize size, AdPosition position) : base(adUnitId)
    {
        Size = size;
        Position = position;
        network.Add(this);
    }

    /// <summary>A banner whose top left corner sits at (x, y) in ad units.</summary>
    public BannerView(string adUnitId, AdSize size, int x, int y) : base(adUnitId)
    {
        Size = size;
        CustomX = x;
        CustomY = y;
        network.Add(this);
    }

    public AdSize Size { get; }
    /// <summary>Null for a banner at a custom position.</summary>
    public AdPosition? Position { get; }
    public int CustomX { get; }
    public int CustomY { get; }
    public bool IsHidden { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>What the window draws: loaded, not hidden, not destroyed.</summary>
    public bool IsOnScreen => LoadState == AdLoadState.Loaded && !IsHidden && !IsDestroyed;

    public void Show() => IsHidden = false;
    public void Hide() => IsHidden = true;

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        network.Remove(this);
    }

    public UiRect PixelRect(int screenWidth, int screenHeight) => Position is AdPosition p
        ? AdScreen.Place(Size, p, screenWidth, screenHeight)
        : AdScreen.Place(Size, CustomX, CustomY, screenWidth, screenHeight);
}
