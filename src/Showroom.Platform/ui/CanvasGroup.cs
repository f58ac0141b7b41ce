namespace Showroom.Platform;

/// <summary>
/// Multiplies the alpha of everything in its subtree and can switch the subtree's controls off.
/// A subtree whose alpha reaches 0 stops taking the pointer, so a faded-out message does not
/// block clicks.
/// </summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    public bool interactable = true;
    public bool blocksRaycasts = true;
}
