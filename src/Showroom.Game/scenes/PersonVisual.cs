using Showroom.Platform;

namespace Showroom.Game;

/// <summary>A person's visual template and whether its look is a rich customer's.</summary>
public sealed record PersonVisual(GameObject template, bool isRich, PersonLook look);
