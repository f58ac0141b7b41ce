/*
 * Pairs engine keys with raylib key codes in one list, from which the lookup by code is derived.
 * RaylibInput walks the list to poll held keys and uses the lookup for queued presses, ignoring
 * codes that are not in it.
 */
using Raylib_cs;
using Showroom.Platform;

namespace Showroom.Desktop;

/// <summary>The game's keys and the window's codes for them.</summary>
internal static class KeyTable
{
    public static readonly (Key key, KeyboardKey code)[] Pairs = Build();
    /// <summary>
    /// Must stay below Pairs, since static fields are initialized in textual order. A code listed
    /// twice would make ToDictionary throw.
    /// </summary>
    public static readonly Dictionary<KeyboardKey, Key> ByCode = Pairs.ToDictionary(p => p.code, p => p.key);

    private static (Key, KeyboardKey)[] Build()
    {
        var pairs = new List<(Key, KeyboardKey)>();
        // The three loops need both enums to number these runs consecutively and in the same
        // order: i = 2 pairs Key.A + 2 with KeyboardKey.A + 2.
        for (int i = 0; i < 26; i++) pairs.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) pairs.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) pairs.Add((Key.F1 + i, KeyboardKey.F1 + i));
        pairs.AddRange(
        [
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Home, KeyboardKey.Home), (Key.End, KeyboardKey.End),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Minus, KeyboardKey.Minus), (Key.Equals, KeyboardKey.Equal), (Key.Comma, KeyboardKey.Comma), (Key.Period, KeyboardKey.Period),
        ]);
        return pairs.ToArray();
    }
}
