using System.Globalization;

namespace Ostrevel.Game.Editor;

/// <summary>Tells, over the top of the board, how the last test play ended, until it is closed or the level is left.</summary>
public sealed class TestPlayReport : Component
{
    private const float Width = 484;
    private const float Height = 50;

    private Label verdict = null!;
    private Label details = null!;

    /// <summary>What it shows, as one line.</summary>
    public string Text => Node.ActiveSelf ? $"{verdict.Text}: {details.Text}" : "";

    public Node Build()
    {
        verdict = ToolKit.Text("", 96, size: 20);
        details = ToolKit.Text("", 320);
        return ToolKit.Plate(ToolKit.Raised, Width, Height).Named("Test play result").Solid().With(
            verdict.At(Anchors.Left, 62, 0),
            details.At(Anchors.Left, 274, 0),
            ToolKit.Button("Close result", "Close", Hide).At(Anchors.Right, -26, 0)).Having(this).Node.Hidden();
    }

    /// <summary>Shows the result of a test play that was won or lost; one that was left shows nothing.</summary>
    public void Show(TestPlayResult? result)
    {
        Node.SetActive(result is not null);
        if (result is null)
            return;

        (verdict.Text, verdict.Color) = result.IsWon ? ("Won", ToolKit.Confirm) : ("Lost", ToolKit.Alert);
        details.Text = $"{Count(result.MovesLeft, "move")} left · score {result.Score.ToString("N0", CultureInfo.InvariantCulture)} · {Count(result.Stars, "star")}";
    }

    public void Hide() => Node.SetActive(false);

    private static string Count(int count, string thing) => count == 1 ? $"1 {thing}" : $"{count} {thing}s";
}
