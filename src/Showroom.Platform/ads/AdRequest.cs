namespace Showroom.Platform;

/// <summary>What is asked of the network with a load. The default request carries nothing.</summary>
public sealed class AdRequest
{
    public static readonly AdRequest Default = new();
}
