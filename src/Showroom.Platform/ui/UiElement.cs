using System.Numerics;

namespace Showroom.Platform;

/// <summary>One active UI object as laid out this frame: its rectangle in window pixels and what it carries.</summary>
public sealed class UiElement
{
    public GameObject gameObject = null!;
    public Canvas canvas = null!;
    public UiRect rect;
    /// <summary>Window pixels per UI unit here (canvas scale times the scales above and on this object).</summary>
    public Vector2 unit;
    /// <summary>Product of the canvas-group alphas down to here; the graphics' own alpha comes on top.</summary>
    public float alpha;
    /// <summary>False when a canvas group above switched controls off.</summary>
    public bool interactable;
    /// <summary>False when a canvas group above stops the pointer (or faded the subtree out).</summary>
    public bool blocksRaycasts;
    /// <summary>Index of the parent's element, or -1 for the canvas object.</summary>
    public int parent;
    public Image? image;
    public Text? text;
    public UiPolyline? line;
    public Selectable? control;

    /// <summary>Takes the pointer: a raycast-target graphic or any control.</summary>
    public bool IsRaycastTarget =>
        blocksRaycasts && (control != null || (image != null && image.raycastTarget) || (text != null && text.raycastTarget));

    internal void Reset()
    {
        gameObject = null!; canvas = null!;
        image = null; text = null; line = null; control = null;
    }
}
