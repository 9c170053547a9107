namespace Ostrevel.Engine;

public enum LogLevel
{
    Info,
    Warning,

    /// <summary>A fault of the game itself, never of its input: it fails a test or a tool's run, as an exception does.</summary>
    Error,
    Exception,
}

public sealed record LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => $"{Level}: {Exception?.ToString() ?? Message}";
}

/// <summary>Writes to the current world's log event. With no world, nothing is written.</summary>
public static class Log
{
    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs a callback so that its exception ends only itself.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogEntry entry) => World.CurrentOrNull?.Report(entry);
}
