namespace Ostrevel.Desktop;

/// <summary>A reason why the program cannot start, worded as one line for whoever started it.</summary>
public sealed class StartupException(string message) : Exception(message.ReplaceLineEndings(" "));
