using System.Numerics;

namespace Showroom.Platform.Tests;

/// <summary>Scripted pointer and keys for UI tests: each call steps the frames a player's action takes.</summary>
internal static class UiInput
{
    public static void Click(EngineFixture f, float x, float y) => Click(f, new Vector2(x, y), new Vector2(x, y));

    /// <summary>Press at one point, release at another.</summary>
    public static void Click(EngineFixture f, Vector2 down, Vector2 up)
    {
        Press(f, down);
        Release(f, up);
    }

    public static void Press(EngineFixture f, Vector2 at)
    {
        f.Engine.Input.MousePosition = at;
        f.Engine.Input.SetButton(MouseButton.Left, true);
        f.Step();
    }

    public static void Release(EngineFixture f, Vector2 at)
    {
        f.Engine.Input.MousePosition = at;
        f.Engine.Input.SetButton(MouseButton.Left, false);
        f.Step();
    }

    public static void Tap(EngineFixture f, Key key)
    {
        f.Engine.Input.SetKey(key, true);
        f.Step();
        f.Engine.Input.SetKey(key, false);
        f.Step();
    }

    public static void Type(EngineFixture f, string text)
    {
        f.Engine.Input.Type(text);
        f.Step();
    }
}
