namespace Ostrevel.Game.Editor;

/// <summary>One answer to a <see cref="Question"/>: the text and width of its button, what it does, and its colour.</summary>
public readonly record struct Choice(string Text, float Width, Action? Then, Color? Tone = null, bool IsOffered = true);

/// <summary>
/// A question that stands over everything until it is answered: on a canvas of its own, so that it is seen over a test
/// play as well as over the editor. An answer closes it before it acts, so that it may ask again.
/// </summary>
public sealed class Question
{
    private const float Width = 460;
    private const float LineHeight = 19;
    private const float HeightOfTwoLines = 128;

    private Node? shown;

    public bool IsAsking => shown.Exists();

    public void Ask(string title, string text, params Choice[] answers) => Ask(title, text, lines: 2, answers);

    public void Ask(string title, string text, int lines, params Choice[] answers)
    {
        Close();
        World.Current.FindAll<Dropdown>().ForEach(list => list.Fold());
        var panel = ToolKit.Panel(Width, HeightOfTwoLines + (lines - 2) * LineHeight,
            ToolKit.Heading(title, Width - 20),
            ToolKit.Hint(text, Width - 20, lines),
            ToolKit.Row(answers.Select(answer => ButtonOf(answer).Node)));
        shown = Canvas.Create(title, CanvasDepth.Notices).Node.With(Fill.Create(Color.Black.WithAlpha(0.5f)).Filling().Solid(), panel);
    }

    public void Close()
    {
        shown.OrNull()?.DestroyNow();
        shown = null;
    }

    private Button ButtonOf(Choice answer)
    {
        var button = ToolKit.Button(answer.Text, answer.Width, () =>
        {
            Close();
            answer.Then?.Invoke();
        }, answer.Tone);
        button.Interactable = answer.IsOffered;
        return button;
    }
}
