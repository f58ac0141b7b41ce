namespace Showroom.Desktop;

/// <summary>One laid-out line: its pieces in the piece list, its width and height in pixels.</summary>
internal struct UiTextLine
{
    public int first, count;
    public float width, height, maxSize;
}
