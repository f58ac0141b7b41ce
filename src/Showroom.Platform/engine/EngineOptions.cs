namespace Showroom.Platform;

/// <summary>What an engine is started with.</summary>
public sealed class EngineOptions
{
    /// <summary>Where preferences, saves and screenshots live; tests pass a scratch folder.</summary>
    public required string DataPath { get; init; }
    public int Seed { get; init; } = Environment.TickCount;
    public bool EchoLog { get; init; } = true;
    /// <summary>Every log line on the terminal, not only errors and announced lines.</summary>
    public bool Verbose { get; init; }
    /// <summary>Write the log to logs/showroom.log in the data folder, starting with the program's version (the program does; tests keep it in memory).</summary>
    public bool LogToFile { get; init; }
    public SceneRegistry? Scenes { get; init; }
}
