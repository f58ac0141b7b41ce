/*
 * Maps a body style to the measurements a car of that style is built from. The table is filled
 * once, when the class is first used, and For only looks rows up in it. A style added to
 * CarBodyStyle needs a row here as well.
 */
namespace Showroom.Game;

/// <summary>The proportions of each body style: short and tall, long and low, high on big wheels.</summary>
public static class CarProportions
{
    /// <summary>
    /// Arguments are positional and nearly all floats, so two swapped numbers still compile; keep
    /// them under the headings. Heights add up: the Saloon's belt line is 0.17 + 0.58 = 0.75 m and
    /// its roof 0.75 + 0.58 = 1.33 m. Rows without a last argument get CarExtra.None.
    /// </summary>
    private static readonly Dictionary<CarBodyStyle, BodyProportions> table = new()
    {
        //                                          length width clear body  cabL  cabH  cabZ   inset wheel wW    axle  front rear
        [CarBodyStyle.MicroCar] = new BodyProportions(3.4f, 1.62f, 0.16f, 0.55f, 1.7f, 0.78f, -0.3f, 0.08f, 0.56f, 0.2f, 0.55f, 35f, 8f),
        [CarBodyStyle.Hatchback] = new BodyProportions(3.9f, 1.76f, 0.17f, 0.6f, 1.8f, 0.66f, -0.45f, 0.1f, 0.62f, 0.22f, 0.7f, 38f, 12f),
        [CarBodyStyle.Saloon] = new BodyProportions(4.35f, 1.82f, 0.17f, 0.58f, 1.55f, 0.58f, -0.15f, 0.12f, 0.64f, 0.23f, 0.8f, 42f, 38f),
        [CarBodyStyle.Estate] = new BodyProportions(4.4f, 1.82f, 0.17f, 0.6f, 2.3f, 0.6f, -0.5f, 0.12f, 0.64f, 0.23f, 0.8f, 40f, 8f, CarExtra.RoofRails),
        [CarBodyStyle.Suv] = new BodyProportions(4.4f, 1.92f, 0.33f, 0.72f, 2.3f, 0.7f, -0.5f, 0.1f, 0.8f, 0.28f, 0.85f, 32f, 10f, CarExtra.RoofRails),
        [CarBodyStyle.Pickup] = new BodyProportions(4.4f, 1.9f, 0.35f, 0.68f, 1.25f, 0.7f, 0.4f, 0.1f, 0.8f, 0.28f, 0.85f, 28f, 5f, CarExtra.OpenBed),
        [CarBodyStyle.Van] = new BodyProportions(4.4f, 1.9f, 0.2f, 0.85f, 3.0f, 0.95f, -0.55f, 0.06f, 0.66f, 0.24f, 0.7f, 30f, 0f, CarExtra.PanelVan),
        [CarBodyStyle.Coupe] = new BodyProportions(4.2f, 1.84f, 0.15f, 0.52f, 1.2f, 0.5f, -0.25f, 0.16f, 0.66f, 0.24f, 0.8f, 55f, 50f),
        [CarBodyStyle.SportsCar] = new BodyProportions(4.3f, 1.9f, 0.12f, 0.5f, 1.0f, 0.42f, -0.35f, 0.18f, 0.66f, 0.26f, 0.8f, 60f, 55f, CarExtra.Spoiler),
        [CarBodyStyle.Supercar] = new BodyProportions(4.4f, 1.98f, 0.1f, 0.46f, 1.0f, 0.4f, 0.05f, 0.2f, 0.7f, 0.3f, 0.8f, 62f, 45f, CarExtra.Wing),
        [CarBodyStyle.Roadster] = new BodyProportions(3.9f, 1.76f, 0.13f, 0.52f, 1.3f, 0.34f, -0.4f, 0.1f, 0.64f, 0.24f, 0.75f, 55f, 0f, CarExtra.OpenTop),
        [CarBodyStyle.Limousine] = new BodyProportions(4.4f, 1.86f, 0.16f, 0.6f, 2.0f, 0.56f, -0.1f, 0.12f, 0.66f, 0.24f, 0.75f, 45f, 40f, CarExtra.ChromeTrim),
    };

    /// <summary>
    /// Throws KeyNotFoundException for a style without a row. Callers share one instance per style,
    /// so vary it through a with copy.
    /// </summary>
    public static BodyProportions For(CarBodyStyle style) => table[style];
}
