/*
 * Lists the camera spots of the art preview; ArtPreviewScene registers one scene per entry and
 * aims its camera from eye to lookAt.
 */
using System.Numerics;

namespace Showroom.Samples;

/// <summary>A named camera spot of the art preview: eye position and the point looked at.</summary>
public sealed record PreviewView(string name, Vector3 eye, Vector3 lookAt)
{
    /// <summary>
    /// The nameless view must stay first: Build without arguments takes entry 0, and an empty name
    /// registers as plain "Art Preview", where "Cars" becomes "Art Preview Cars".
    /// </summary>
    public static readonly PreviewView[] All =
    {
        new("", new Vector3(0, 1.7f, 1.2f), new Vector3(0, 1.4f, 20f)),
        new("Forecourt", new Vector3(-9f, 1.7f, -9f), new Vector3(0, 3f, 6f)),
        new("Upper Floor", new Vector3(-18.6f, 5.7f, 29.2f), new Vector3(8f, 4.4f, 34f)),
        new("Balcony", new Vector3(-6f, 5.7f, 28.6f), new Vector3(4f, 0.5f, 12f)),
        new("Cars", new Vector3(3.2f, 1.7f, 2.6f), new Vector3(7f, 0.8f, 7.25f)),
        new("Stairs", new Vector3(9f, 1.7f, 13f), new Vector3(18f, 2f, 23f)),
        new("West Wing", new Vector3(-1.5f, 1.7f, 11.2f), new Vector3(-14f, 0.6f, 13f)),
        new("People", new Vector3(-0.4f, 1.6f, 1.8f), new Vector3(-2f, 1.0f, 5.6f)),
        new("Upper Cars", new Vector3(5f, 5.7f, 30f), new Vector3(13f, 4.6f, 35.5f)),
        new("Lounge", new Vector3(-2f, 1.7f, 24f), new Vector3(-10f, 1f, 34f)),
    };
}
