namespace Showroom.Platform;

/// <summary>A stretch of text in one style; <see cref="size"/> is in the same units as the base size given to the parser.</summary>
public readonly record struct RichRun(string text, bool bold, bool italic, Color color, float size);
