namespace Showroom.Platform;

/// <summary>Where a banner sits on the screen; a custom position is given in ad units instead.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
