namespace Showroom.Platform;

/// <summary>The way a <see cref="UiStack"/> lays its children one after another.</summary>
public enum UiFlow { Down, Up, Right, Left }
