namespace Showroom.Platform;

/// <summary>
/// A field value that holds references to scene objects (an event list, say). Instantiate asks it
/// for a copy whose references inside the copied tree point to the copy.
/// </summary>
public interface IRemappable
{
    object CloneRemapped(Func<object?, object?> remap);
}
