namespace Showroom.Desktop;

/// <summary>A command line the program cannot run with; the message says what is wrong.</summary>
internal sealed class CommandLineException(string message) : Exception(message);
