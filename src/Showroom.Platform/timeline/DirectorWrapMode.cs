namespace Showroom.Platform;

/// <summary>What a timeline does at its end: stop there, hold the last frame while playing on, or start over.</summary>
public enum DirectorWrapMode { None, Hold, Loop }
