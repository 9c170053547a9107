/*
 * Keeps a short tail of the log and shows it in a panel on a canvas of its own. Creation
 * subscribes Add to the world's log event; each entry then becomes one line in the queue, and the
 * label is written anew from the queue. Only the panel is hidden, not the component's own node, so
 * lines are still gathered and the key still watched while it is closed.
 */
namespace Ostrevel.Game.Editor;

/// <summary>The last lines of the log, over the editor or a test play. The backquote key shows and hides it.</summary>
public sealed class DebugConsole : MonoSingleton<DebugConsole>
{
    private const int Lines = 14;
    private const int LongestLine = 170;

    private readonly Queue<string> lines = new();
    private readonly Label text = new(new TextStyle(13, Color.White) { Align = TextAlign.Left, AtTop = true }) { Literal = true };
    private Node panel = null!;

    public string Text => text.Text;

    public void Toggle() => panel.SetActive(!panel.ActiveSelf);

    protected override void OnCreate()
    {
        base.OnCreate();
        panel = Fill.Create(Color.Black.WithAlpha(0.9f)).Sized(Screen.Width, 290).At(Anchors.Bottom, 0, 145).Solid().Hidden()
            .With(new Node("Log").Filling(14, 14).Having(text), ToolKit.Button("Close console", "Close", Toggle).At(Anchors.TopRight, -24, -24));
        Canvas.Create("Console", CanvasDepth.Notices, Node).With(panel);
        World.Logged += Add;
    }

    protected override void OnUpdate()
    {
        if (Input.Take(Key.Backquote))
            Toggle();
    }

    private void Add(LogEntry entry)
    {
        // An entry's own line breaks become spaces, so that one entry takes one line of the queue.
        var line = $"{entry.Level}: {entry.Message.ReplaceLineEndings(" ")}";
        // The tokens are replaced before the line is cut, as a cut through a token would leave a
        // piece that no longer matches. Empty ones are left out because Replace throws on an empty
        // search text.
        foreach (var secret in new[] { GameConfigValue.EditorToken, FacebookManager.fbAccessToken }.Where(token => !string.IsNullOrEmpty(token)))
            line = line.Replace(secret!, "…");

        lines.Enqueue(line[..Math.Min(line.Length, LongestLine)]);
        // One removal is enough, since each call adds just one line.
        if (lines.Count > Lines)
            lines.Dequeue();
        text.Text = string.Join('\n', lines);
    }
}
