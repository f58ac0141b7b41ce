namespace Showroom.Game;

/// <summary>The slots of a customer's <see cref="AIController.emojis"/>.</summary>
public static class CustomerEmojis
{
    public const int Thinking = 0;
    public const int Happy = 1;
    public const int Frown = 2;
    public const int Count = 3;
}
