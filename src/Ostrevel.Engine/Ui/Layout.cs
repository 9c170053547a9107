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
        var perRow = Math.Clamp(members.Count, 1, Columns);
        var rows = new Vector2[(members.Count + perRow - 1) / perRow];
        for (var row = 0; row < rows.Length; row++)
            rows[row] = SizeOf(members, row * perRow, Math.Min(members.Count, (row + 1) * perRow));
        var content = ContentOf(rows);
        var padding = new Vector2(Padding.Left + Padding.Right, Padding.Top + Padding.Bottom);
        if (Hugs)
            Node.Size = Vector2.Max(content + padding, MinSize);

        var room = Node.Size - padding;
        var middle = new Vector2(Padding.Left - Padding.Right, Padding.Bottom - Padding.Top) / 2;
        var top = middle.Y + Align.Y * (room.Y - content.Y) + content.Y / 2;
        for (var row = 0; row < rows.Length; row++)
        {
            var size = rows[row];
            var left = middle.X + Align.X * (room.X - size.X) - size.X / 2;
            for (var index = row * perRow; index < Math.Min(members.Count, (row + 1) * perRow); index++)
            {
                var member = members[index];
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

    /// <summary>The widest row, and the rows' heights with the spacing between them, added up in double.</summary>
    private Vector2 ContentOf(Vector2[] rows)
    {
        if (rows.Length == 0)
            return Vector2.Zero;
        var (width, height) = (rows[0].X, 0d);
        foreach (var row in rows)
        {
            width = row.X > width ? row.X : width;
            height += row.Y + Spacing.Y;
        }

        return new Vector2(width, (float)height - Spacing.Y);
    }

    /// <summary>The size of the members from <paramref name="first"/> up to <paramref name="end"/>; a row has one at least.</summary>
    private Vector2 SizeOf(List<Node> members, int first, int end)
    {
        var (width, height) = (0d, members[first].Size.Y);
        for (var index = first; index < end; index++)
        {
            var size = members[index].Size;
            width += size.X + Spacing.X;
            height = size.Y > height ? size.Y : height;
        }

        return new Vector2((float)width - Spacing.X, height);
    }
}
