namespace Ostrevel.Desktop.Tests;

/// <summary>The messages that the program would have shown, in their order.</summary>
public sealed class ShownMessages : List<(string Title, string Text)>, IMessageWindow
{
    /// <summary>What the program had written to its errors by the time that each was shown.</summary>
    public List<string> ErrorsBefore { get; } = [];

    public Func<string>? Errors { get; init; }

    public bool Show(string title, string text)
    {
        Add((title, text));
        ErrorsBefore.Add(Errors?.Invoke() ?? "");
        return true;
    }
}
