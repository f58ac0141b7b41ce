namespace Showroom.Platform;

/// <summary>
/// Text in the world on the object's local XY plane, read from the side its -Z axis points to
/// (so an object looking at the reader shows it the wrong side: use <see cref="faceCamera"/> or
/// turn it). Rich text tags (bold, colour, size) are honoured. <see cref="lineHeight"/> is in metres.
/// </summary>
public sealed class TextMesh : Component
{
    public string text = "";
    public Color color = Color.Black;
    public float lineHeight = 0.25f;
    public TextAlignment alignment = TextAlignment.Center;
    public bool bold;
    /// <summary>Turns to face the camera every frame (a billboard).</summary>
    public bool faceCamera;
    /// <summary>Drawn through walls (markers); off for signs and boards.</summary>
    public bool alwaysOnTop;
    /// <summary>A panel behind the text with a small tail under it (a speech bubble); clear for none.</summary>
    public Color background = Color.Clear;
    /// <summary>Margin of the background around the text, in metres.</summary>
    public float padding = 0.08f;
}
