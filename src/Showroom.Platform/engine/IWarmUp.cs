namespace Showroom.Platform;

/// <summary>A scratch run of the first scene started while the window opens, so the player's first frame runs warm code.</summary>
public interface IWarmUp
{
    /// <summary>What ended the warm-up early, if anything did.</summary>
    Exception? Failure { get; }

    /// <summary>Waits (at most <paramref name="limit"/>) until the warm-up has run the first scene's first frame.</summary>
    void AwaitFirstFrame(TimeSpan limit);

    /// <summary>Ends the warm-up and waits for it to clean up.</summary>
    void Stop();
}
