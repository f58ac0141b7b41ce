namespace Showroom.Desktop;

/// <summary>How finely a round shape is drawn, chosen from how large it is on screen (see <see cref="ShapeGeometry.DetailAt"/>).</summary>
internal enum ShapeDetail
{
    Fine,
    Coarse,
    /// <summary>A few pixels across: the fewest faces that still read as round from afar.</summary>
    Tiny,
}
