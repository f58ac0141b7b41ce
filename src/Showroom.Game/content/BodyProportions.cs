namespace Showroom.Game;

/// <summary>
/// The shape of one body style in metres. The cabin sits on the lower body at
/// <see cref="cabinOffset"/> (its roof centre, + toward the nose); the windows lean back from
/// vertical by the rake angles in degrees.
/// </summary>
public sealed record BodyProportions(
    float length, float width, float clearance, float bodyHeight,
    float cabinLength, float cabinHeight, float cabinOffset, float cabinInset,
    float wheelDiameter, float wheelWidth, float axleInset,
    float windscreenRake, float rearRake, CarExtra extras = CarExtra.None)
{
    public float beltLine => clearance + bodyHeight;
    public float totalHeight => beltLine + cabinHeight;
    public bool Has(CarExtra extra) => (extras & extra) != 0;
}
