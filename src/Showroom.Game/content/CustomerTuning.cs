namespace Showroom.Game;

/// <summary>How customers move and how long they may take.</summary>
public static class CustomerTuning
{
    /// <summary>Walking speed of an average build; heavier builds walk a little slower.</summary>
    public const float WalkSpeed = 1.6f;
    public const float Acceleration = 6f;
    public const float TurnSpeed = 360f;
    public const float StoppingDistance = 0.15f;
    public const float Radius = 0.3f;
    /// <summary>Height of the emojis above the head.</summary>
    public const float HeadClearance = 0.45f;
    /// <summary>A customer that has not reached its ramp by then frees it and walks out.</summary>
    public const float GiveUpSeconds = 90f;

    /// <summary>How long a customer at a ramp thinks before it buys or walks out.</summary>
    public const float ThinkSeconds = 8f;
    /// <summary>How long after the decision the ramp stays claimed.</summary>
    public const float ReleaseSeconds = 2.5f;

    /// <summary>Whole seconds before each new customer: at least the first, less than the second.</summary>
    public const int SpawnWaitMin = 7, SpawnWaitMaxExclusive = 12;
    /// <summary>Pause after each new customer, so customers come 8 to 12 s apart.</summary>
    public const float AfterSpawnSeconds = 1f;
}
