using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A loading panel as the loading members use it: the panel, and its bar and percentage when it shows progress.</summary>
public sealed record LoadingPanel(GameObject Panel, Slider? Bar, Text? Percent);
