namespace Showroom.Release;

/// <summary>A step of the release build failed; the message says which.</summary>
internal sealed class ReleaseException(string message) : Exception(message);
