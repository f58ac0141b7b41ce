using System.Numerics;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>A world text to draw this frame and its object's local-to-world matrix.</summary>
internal readonly record struct TextItem(TextMesh Text, Matrix4x4 World);
