using System.Numerics;

namespace Showroom.Platform;

/// <summary>One input change a script queued: a key or a button going down or up, the pointer moving, or typed text.</summary>
internal readonly record struct ScriptedInputEvent(Key Key, MouseButton? Button, bool Down, Vector2? Pointer, string? Text);
