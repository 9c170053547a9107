namespace Ostrevel.Engine;

/// <summary>The index of one of several options, chosen from a list that a click unfolds.</summary>
/// <param name="buildRow">Makes the look of a row from its text and whether it is the chosen one.</param>
/// <param name="buildBack">Makes what lies behind the unfolded list.</param>
public sealed class Dropdown(Func<string, bool, Button> buildRow, Func<Node> buildBack) : ValueControl<int>(0)
{
    private const int VisibleRows = 12;
    private const int ListDepth = 90;

    private Canvas? unfolded;

    /// <summary>Setting them keeps the index where it can, and runs no handler.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            field = value;
            if (!SetSilently(Value))
                Show();
        }
    } = [];

    public string Caption => Value < Options.Count ? Options[Value] : "";

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Fold();
    }

    protected override int Constrain(int wanted) => Math.Clamp(wanted, 0, Math.Max(0, Options.Count - 1));

    protected override void Activate()
    {
        if (Options.Count == 0)
            return;

        var rows = Layout.Column(0, Options.Select((option, index) => Row(option, index).Node));
        var rowHeight = rows.Size.Y / Options.Count;
        var list = ScrollView.Create(rows, rows.Size.X, rowHeight * Math.Min(Options.Count, VisibleRows));
        list.Offset = rowHeight * (Value - VisibleRows / 2);

        var below = Node.ScreenPosition - new Vector2(0, (Node.Size.Y + list.Node.Size.Y) / 2);
        var onScreen = Rect.Around(Vector2.Zero, Screen.Size - list.Node.Size).Clamp(below);
        unfolded = Canvas.Create("Drop-down list", ListDepth)
            .Having(new Button(Fold))
            .With(buildBack().Sized(list.Node.Size).At(onScreen).With(list));
    }

    private Button Row(string option, int index)
    {
        var row = buildRow(option, index == Value).Named(option);
        row.Clicked += () =>
        {
            Fold();
            Value = index;
        };
        return row;
    }

    /// <summary>Takes the unfolded list away, if there is one, and chooses nothing.</summary>
    public void Fold() => unfolded.OrNull()?.Node.DestroyNow();
}
