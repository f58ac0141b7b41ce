namespace Showroom.Platform;

/// <summary>One promotion the local network serves: the game's own, drawn by the game. Its words are read each time they are drawn, so they follow the player's language.</summary>
public sealed class AdCreative(Func<string> headline, Func<string> line, Color background, Color accent)
{
    public AdCreative(string headline, string line, Color background, Color accent) : this(() => headline, () => line, background, accent) { }

    public string Headline => headline();
    public string Line => line();
    public Color Background { get; } = background;
    public Color Accent { get; } = accent;
}
