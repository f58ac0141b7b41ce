namespace Showroom.Platform;

/// <summary>
/// A device that feeds the frame loop: it reads its state into the engine's input just before
/// the step, and sees that same input once more after the step, before what lasts one frame is
/// cleared (the window's own keys, the cursor lock the game asked for).
/// </summary>
public interface IFrameInput
{
    void Read(InputState state);

    void Stepped(InputState state);
}
