/*
 * Carries the failure text from AdUnit.RaiseFailed to handlers of OnAdFailedToLoad.
 */
namespace Showroom.Platform;

public sealed class AdFailedEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}
