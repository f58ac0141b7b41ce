using Showroom.Platform;

namespace Showroom.Game;

/// <summary>The customers' speech bubbles: size, place over the head, how long they stay, colours for a sale and a refusal.</summary>
public static class BubbleLook
{
    public const float LineHeight = 0.22f;
    public const float Padding = 0.1f;
    /// <summary>Above the emoji, which floats at the head clearance.</summary>
    public const float AboveEmoji = 0.75f;
    public const float ShowSeconds = 4.5f;
    public static readonly Color SaleBackground = Color.Hex("#E6F8EA");
    public static readonly Color SaleText = Color.Hex("#17642C");
    public static readonly Color RefusalBackground = Color.Hex("#FFFFFF");
    public static readonly Color RefusalText = Color.Hex("#A32A22");
}
