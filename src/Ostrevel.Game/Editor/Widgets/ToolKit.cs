namespace Ostrevel.Game.Editor;

/// <summary>The editor's widgets: flat, dense and calm, so that the level's own pictures stand out.</summary>
public static partial class ToolKit
{
    public const float RowHeight = 30;
    public const float Gap = 6;
    public const float Corner = 6;

    public static readonly Color Back = Color.Hex(0x1d1a28);
    public static readonly Color Surface = Color.Hex(0x2b273a);
    public static readonly Color Raised = Color.Hex(0x423c59);
    public static readonly Color Sunken = Color.Hex(0x191722);
    public static readonly Color Accent = Color.Hex(0x2f8ff0);
    public static readonly Color Confirm = Color.Hex(0x35a83a);
    public static readonly Color Alert = Color.Hex(0xff5c6c);
    public static readonly Color Dim = Color.Hex(0xa9a2bf);

    public static Label Text(string text, float width, TextAlign align = TextAlign.Left, float size = 15) =>
        new Node("Text").Sized(width, size * 1.5f).Add(new Label(new TextStyle(size, Color.White) { Align = align }) { Text = text, Literal = true });

    public static Label Heading(string text, float width)
    {
        var heading = Text(text.ToUpperInvariant(), width, size: 12);
        heading.Color = Dim;
        return heading;
    }

    public static Label Hint(string text, float width, int lines = 2) =>
        Label.Create(text, new TextStyle(13, Dim) { Align = TextAlign.Left, Wrap = true, AtTop = true }, width, lines * 19);

    public static Fill Plate(Color color, float width, float height) => Fill.Create(color, Corner).Sized(width, height);

    public static Node Row(params IEnumerable<Node?> children) => Layout.Row(Gap, children);

    /// <summary>A column whose children line up at the left.</summary>
    public static Node Stack(params IEnumerable<Node?> children) =>
        Layout.Of("Stack", new Layout { Columns = 1, Spacing = new Vector2(Gap), Align = Anchors.TopLeft }, children);

    /// <summary>A panel of a fixed size that stacks its children from its top left corner.</summary>
    public static Node Panel(float width, float height, params IEnumerable<Node?> children) => Plate(Surface, width, height).With(children)
        .Having(new Layout { Columns = 1, Spacing = new Vector2(Gap + 2), Padding = new Insets(10), Align = Anchors.TopLeft, Hugs = false });

    /// <summary>A scrolling list with a thumb that shows how much of it there is.</summary>
    public static Node List(Node rows, float width, float height) => Kit.Box(width, height, ScrollView.Create(rows, width, height), Thumb(offsetX: 2));

    /// <summary>Follows the scroll view beside it, along their parent's right edge.</summary>
    private static Node Thumb(float offsetX) => Fill.Create(Dim, 2).Ordered(1).Having(new ScrollThumb(offsetX));

    private sealed class ScrollThumb(float offsetX) : Component
    {
        private ScrollView view = null!;

        protected override void OnStart() => view = Node.Parent!.GetInChildren<ScrollView>()!;

        protected override void OnLateUpdate()
        {
            var height = view.Node.Size.Y;
            var length = height * height / (height + view.MaxOffset);
            var along = view.MaxOffset > 0 ? view.Offset / view.MaxOffset : 0;
            Node.Sized(4, length).At(Anchors.Right, offsetX, (0.5f - along) * (height - length)).Faded(view.MaxOffset > 0 ? 1 : 0);
        }
    }
}
