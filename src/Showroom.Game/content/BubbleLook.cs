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
    /// <summary>A pale ground of the palette's good colour with its dark ink; a refusal is dark bad ink on white.</summary>
    public static Color SaleBackground => Color.Lerp(Color.White, MeaningPalettes.Current.Good, 0.14f);
    public static Color SaleText => MeaningPalettes.Current.GoodInk;
    public static readonly Color RefusalBackground = Color.Hex("#FFFFFF");
    public static Color RefusalText => MeaningPalettes.Current.BadInk;
}
