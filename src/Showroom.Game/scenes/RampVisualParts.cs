using Showroom.Platform;

namespace Showroom.Game;

/// <summary>What a ramp's components need of its visual: the board, its two price lines and the verdict under them, the car's place and the lit rim.</summary>
public sealed record RampVisualParts(GameObject board, TextMesh priceText, TextMesh offerText, TextMesh verdictText, Transform carPlace, ShapeRenderer rim);
