namespace Showroom.Platform;

/// <summary>
/// The full-window ad on screen: marked "Advertisement" (<see cref="AdTexts.Mark"/>), closable once its count-down has run out,
/// by the close button in the top right corner or Escape.
/// </summary>
public sealed class AdOverlay
{
    public const float CloseAfterSeconds = 3f;

    internal AdOverlay(string kindName, string adUnitId, AdCreative creative, Action onClosed)
    {
        KindName = kindName;
        AdUnitId = adUnitId;
        Creative = creative;
        OnClosed = onClosed;
    }

    public string KindName { get; }
    /// <summary>The ad unit or placement whose ad is up.</summary>
    public string AdUnitId { get; }
    public AdCreative Creative { get; }
    internal Action OnClosed { get; }
    /// <summary>Seconds of real time the ad has been up.</summary>
    public float Elapsed { get; internal set; }

    public bool CanClose => Elapsed >= CloseAfterSeconds;
    /// <summary>Whole seconds left before the ad can be closed, as the count-down shows them.</summary>
    public int SecondsToClose => (int)MathF.Ceiling(MathF.Max(0f, CloseAfterSeconds - Elapsed));

    public static UiRect CloseButtonRect(int screenWidth, int screenHeight)
    {
        float side = 44f * AdScreen.Density(screenHeight) / 1.5f;
        float margin = side * 0.85f;
        return new UiRect(screenWidth - side - margin, margin, side, side);
    }
}
