namespace Ostrevel.Desktop;

/// <summary>
/// A reason why the program cannot start, worded as one line for whoever started it. The player is told it in their own
/// language, by the text <see cref="TextKey"/> with <see cref="Details"/> in its places; a reason that has no text of its
/// own is told by the general one, with its line in the place.
/// </summary>
public sealed class StartupException : Exception
{
    private const string CannotStartText = "STARTUP_CANNOT_START";

    public StartupException(string message, string? textKey = null, params string[] details)
        : base(message.ReplaceLineEndings(" "))
    {
        TextKey = textKey ?? CannotStartText;
        Details = textKey is null ? [Message] : details;
    }

    public string TextKey { get; }

    public IReadOnlyList<string> Details { get; }
}
