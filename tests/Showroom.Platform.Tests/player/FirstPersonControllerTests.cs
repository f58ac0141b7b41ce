/*
 * Plays FirstPersonController through simulated keys and mouse movement and checks how the body
 * moves, where the camera points and who holds the cursor. Player builds a floor and a settled
 * player; Look, Tap and Speed feed input and step the frames in which the controller reads it. Yaw
 * is measured on the body and Pitch on the camera, because the two turn separately. The expected
 * angles rest on 0.15 degrees for each unit of mouse movement, so 100 units turn by 15 degrees.
 */
using System.Numerics;

namespace Showroom.Platform.Tests;

public sealed class FirstPersonControllerTests
{
    /// <summary>
    /// Makes a floor whose top is at height 0 and drops the player onto it from half a metre. The
    /// 30 frames let it land, so tests start with a grounded player that has a place where it last
    /// stood.
    /// </summary>
    private static FirstPersonController Player(EngineFixture f)
    {
        var floor = new GameObject("floor");
        floor.transform.position = new(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().size = new(40, 1, 40);
        var go = new GameObject("player") { tag = "Player" };
        go.transform.position = new(0, 0.5f, 0);
        var fpc = go.AddComponent<FirstPersonController>();
        f.Step(30);
        return fpc;
    }

    private static void Look(EngineFixture f, Vector2 delta, int frames = 1)
    {
        // The movement is set anew before each step, so three frames of 200 turn as far as 600
        // units in one.
        for (int i = 0; i < frames; i++) { f.Engine.Input.MouseDelta = delta; f.Step(); }
    }

    /// <summary>
    /// Measured as a signed difference from 0, so an angle reported as 280 reads as -80 and can be
    /// compared with the limits directly.
    /// </summary>
    private static float Pitch(FirstPersonController p) => MathUtil.DeltaAngle(0f, p.cameraTransform!.localEulerAngles.X);
    private static float Yaw(FirstPersonController p) => MathUtil.DeltaAngle(0f, p.transform.eulerAngles.Y);

    /// <summary>
    /// Down for one frame and up for the next, so the controller sees one complete press and a
    /// following tap counts as a new one.
    /// </summary>
    private static void Tap(EngineFixture f, Key key)
    {
        f.Engine.Input.SetKey(key, true); f.Step();
        f.Engine.Input.SetKey(key, false); f.Step();
    }

    /// <summary>Metres a second over half a second walking forward, the run key held or not.</summary>
    private static float Speed(EngineFixture f, FirstPersonController p, bool holdRun)
    {
        f.Engine.Input.SetKey(Key.W, true);
        f.Engine.Input.SetKey(Key.LeftShift, holdRun);
        f.Step(2); // up to speed
        var from = p.transform.position;
        f.Step(30);
        f.Engine.Input.SetKey(Key.W, false);
        f.Engine.Input.SetKey(Key.LeftShift, false);
        // One frame with the keys up, so that a later press of the run key is seen as new.
        f.Step();
        var d = p.transform.position - from;
        // Thirty frames are half a second; height is left out so that only movement along the
        // floor counts.
        return new Vector2(d.X, d.Z).Length() / 0.5f;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_run_key_is_held_to_run_or_with_the_toggle_switches_running_on_and_off(bool toggle)
    {
        using var f = new EngineFixture();
        f.Engine.Settings.Set(PlayerSettings.RunToggle, toggle);
        var p = Player(f);
        // With the toggle on, the press inside this call is what switches running on.
        Assert.Equal(p.runSpeed, Speed(f, p, holdRun: true), 1);
        // Let go: held running stops, toggled running goes on until the next press.
        Assert.Equal(toggle ? p.runSpeed : p.walkSpeed, Speed(f, p, holdRun: false), 1);
        // With the toggle, this press switches running off and the next tap switches it on again;
        // without it a tap changes nothing once the key is up.
        Tap(f, Key.LeftShift);
        Assert.Equal(p.walkSpeed, Speed(f, p, holdRun: false), 1);
        Tap(f, Key.LeftShift);
        Assert.Equal(toggle ? p.runSpeed : p.walkSpeed, Speed(f, p, holdRun: false), 1);
    }

    [Fact]
    public void Stands_on_the_floor_with_its_eye_camera_at_head_height()
    {
        using var f = new EngineFixture();
        var p = Player(f);
        var camera = p.GetComponentInChildren<Camera>()!;
        Assert.Equal(70f, camera.fieldOfView);
        Assert.Equal(1.7f, camera.transform.position.Y, 1);
        Assert.True(p.characterController!.isGrounded);
        Assert.Same(camera, Camera.main);
    }

    [Fact]
    public void A_player_pushed_below_the_floor_is_put_back_where_it_last_stood()
    {
        using var f = new EngineFixture();
        var p = Player(f);
        var stood = p.transform.position;
        // Below the floor's box, which reaches from 0 down to -1, so there is nothing to land on.
        p.transform.position = new Vector3(3, -2, 3);
        f.StepSeconds(4f);
        // The distance is taken from the old standing place, so being lifted back up at x 3, z 3
        // would not pass.
        Assert.True(Vector3.Distance(stood, p.transform.position) < 0.5f, $"the player is at {p.transform.position}");
        Assert.True(p.characterController!.isGrounded);
    }

    [Fact]
    public void Lock_Y_Axis_holds_the_camera_level_while_the_body_still_turns()
    {
        using var f = new EngineFixture();
        var p = Player(f);
        f.Engine.Input.SetButton(MouseButton.Right, true);
        Look(f, new(0, 100));
        Assert.Equal(15f, Pitch(p), 2);

        p.Lock_Y_Axis(true);
        Look(f, new(200, 100), frames: 3);
        Assert.Equal(0f, Pitch(p), 3);
        // Three frames of 200 units at 0.15 degrees make 90, while the upward and downward part of
        // the same movement is ignored.
        Assert.Equal(90f, Yaw(p), 2);
        Assert.True(p.mouseLook.centerCam);

        p.Lock_Y_Axis(false);
        Look(f, new(0, -1000));
        // The movement would give -150 degrees; the pitch stops at its limit of -80.
        Assert.Equal(-80f, Pitch(p), 2);
    }

    [Fact]
    public void The_mouse_looks_only_while_the_right_button_is_held_or_the_mouse_is_captured()
    {
        using var f = new EngineFixture();
        var p = Player(f);
        // Neither the button nor a capture is active, so the movement must be ignored.
        Look(f, new(100, 0));
        Assert.Equal(0f, Yaw(p), 3);
        Assert.Contains("Tab", p.captureHint);

        f.Engine.Input.Press(Key.Tab);
        f.Step();
        f.Engine.Input.Release(Key.Tab);
        Assert.True(f.Engine.Input.CursorLocked);
        Assert.True(p.mouseCaptured);
        Look(f, new(100, 0));
        Assert.Equal(15f, Yaw(p), 2);

        // Tab was released before the last frames, so this is a second press, and it ends the
        // capture.
        f.Engine.Input.Press(Key.Tab);
        f.Step();
        Assert.False(f.Engine.Input.CursorLocked);
        Assert.Contains("capture", p.captureHint);
    }

    [Fact]
    public void Holding_the_right_button_locks_the_cursor_until_it_is_let_go_and_keeps_a_capture_made_with_Tab()
    {
        using var f = new EngineFixture();
        var p = Player(f);
        var input = f.Engine.Input;
        input.SetButton(MouseButton.Right, true);
        f.Step();
        Assert.True(input.CursorLocked, "a held look has the pointer, so it does not stop at the window's edge");
        Look(f, new(100, 0), frames: 3);
        // The turn adds up over the frames, 3 times 15 degrees, while the button keeps the cursor
        // locked.
        Assert.Equal(45f, Yaw(p), 2);
        input.SetButton(MouseButton.Right, false);
        f.Step();
        Assert.False(input.CursorLocked);

        input.Press(Key.Tab);
        f.Step();
        input.Release(Key.Tab);
        input.SetButton(MouseButton.Right, true);
        f.Step();
        input.SetButton(MouseButton.Right, false);
        f.Step();
        Assert.True(input.CursorLocked, "letting go of the button keeps the capture Tab made");
        // Ends the capture, so that in the next part only the held button can be locking the
        // cursor.
        input.Press(Key.Tab);
        f.Step();
        input.Release(Key.Tab);

        // A game stopped mid-look (a pause menu) frees the pointer for its menu.
        input.SetButton(MouseButton.Right, true);
        f.Step();
        // The button is still down: stopped time alone has to release the cursor.
        Time.timeScale = 0f;
        f.Step();
        Assert.False(input.CursorLocked);
    }

    [Fact]
    public void Walks_where_it_faces_and_runs_with_shift()
    {
        using var f = new EngineFixture();
        var p = Player(f);
        f.Engine.Input.SetButton(MouseButton.Right, true);
        // 600 units turn the body by 90 degrees, from facing along Z to facing along X, so walking
        // forward should change X only.
        Look(f, new(600, 0));
        f.Engine.Input.SetButton(MouseButton.Right, false);
        Assert.Equal(90f, Yaw(p), 2);

        var start = p.transform.position;
        f.Engine.Input.Press(Key.W);
        f.StepSeconds(1f);
        var walked = p.transform.position - start;
        f.Engine.Input.Press(Key.LeftShift);
        f.StepSeconds(1f);
        // W stays down through both seconds, so the walked part is taken off to leave the second
        // spent running. Each part lasts one second, which makes its metres equal to the speed.
        var ran = p.transform.position - start - walked;
        f.Engine.Input.Release(Key.W);
        f.Engine.Input.Release(Key.LeftShift);
        f.Engine.Input.Press(Key.Left);
        f.StepSeconds(1f);

        Assert.Equal(p.walkSpeed, walked.X, 1);
        Assert.Equal(0f, walked.Z, 2);
        Assert.Equal(p.runSpeed, ran.X, 1);
        Assert.True(p.transform.position.Z > 2.5f, "left of facing east is north");
        // Walking and running must keep the player on the floor, neither sinking in nor hopping.
        Assert.InRange(p.transform.position.Y, 0f, 0.05f);
    }
}
