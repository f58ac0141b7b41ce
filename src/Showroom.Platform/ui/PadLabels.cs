namespace Showroom.Platform;

/// <summary>The short names key caps show for the pad's buttons.</summary>
public static class PadLabels
{
    public static string Of(PadButton button) => button switch
    {
        PadButton.LeftShoulder => "LB",
        PadButton.RightShoulder => "RB",
        PadButton.DpadUp => "D\u2191",
        PadButton.DpadDown => "D\u2193",
        PadButton.DpadLeft => "D\u2190",
        PadButton.DpadRight => "D\u2192",
        // The cached name: ToString boxes the value, and key caps are asked every frame.
        _ => Enum.GetName(button) ?? button.ToString(),
    };
}
