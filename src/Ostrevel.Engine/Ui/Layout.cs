namespace Ostrevel.Engine;

/// <summary>
/// Places its node's active children in a row, a column or a grid, at once whenever they change.
/// The node takes the size of what it holds, unless <see cref="Hugs"/> is off.
/// </summary>
public sealed class Layout : Component
{
    private bool isArranging;

    /// <summary>Children per row: 1 makes a column.</summary>
    public int Columns { get; init; } = int.MaxValue;

    public Vector2 Spacing { get; init; }

    public Insets Padding { get; init; }

    /// <summary>Where rows sit in the node's box, and children in their row; one of <see cref="Anchors"/>.</summary>
    public Vector2 Align { get; init; }

    public bool Hugs { get; init; } = true;

    /// <summary>The least size of a node that hugs.</summary>
    public Vector2 MinSize { get; init; }

    public static Node Row(float spacing, params IEnumerable<Node?> children) => Of("Row", new Layout { Spacing = new Vector2(spacing) }, children);

    public static Node Column(float spacing, params IEnumerable<Node?> children) =>
        Of("Column", new Layout { Columns = 1, Spacing = new Vector2(spacing) }, children);

    public static Node Grid(int columns, float spacing, params IEnumerable<Node?> children) =>
        Of("Grid", new Layout { Columns = columns, Spacing = new Vector2(spacing), Align = Anchors.TopLeft }, children);

    public static Node Of(string name, Layout layout, params IEnumerable<Node?> children) => new Node(name).With(children).Having(layout);

    /// <summary>An empty box that keeps its neighbours apart.</summary>
    public static Node Gap(float width, float height) => new Node("Gap").Sized(width, height);

    internal void Arrange()
    {
        if (isArranging)
            return;
        isArranging = true;
        var members = Node.ChildList.FindAll(child => child is { ActiveSelf: true, IgnoresLayout: false });
        var rows = members.Chunk(Math.Clamp(members.Count, 1, Columns)).Select(row => (Members: row, Size: SizeOf(row))).ToList();
        var content = rows.Count == 0 ? Vector2.Zero : new Vector2(rows.Max(row => row.Size.X), rows.Sum(row => row.Size.Y + Spacing.Y) - Spacing.Y);
        var padding = new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        if (Hugs)
            Node.Size = Vector2.Max(content + padding, MinSize);

        var room = Node.Size - padding;
        var middle = new Vector2(Padding.Left - Padding.Right, Padding.Bottom - Padding.Top) / 2;
        var top = middle.Y + Align.Y * (room.Y - content.Y) + content.Y / 2;
        foreach (var (row, size) in rows)
        {
            var left = middle.X + Align.X * (room.X - size.X) - size.X / 2;
            foreach (var member in row)
            {
                member.LocalPosition = new Vector2(left + member.Size.X / 2, top - size.Y / 2 + Align.Y * (size.Y - member.Size.Y));
                left += member.Size.X + Spacing.X;
            }

            top -= size.Y + Spacing.Y;
        }

        isArranging = false;
    }

    protected internal override void OnCreate()
    {
        Node.Layout = this;
        Arrange();
    }

    protected internal override void OnDestroy() => Node.Layout = null;

    private Vector2 SizeOf(Node[] row) => new(row.Sum(member => member.Size.X + Spacing.X) - Spacing.X, row.Max(member => member.Size.Y));
}
