namespace Ostrevel.Game;

/// <summary>
/// The styled widgets from which every screen is built. A text is given by its key in the language sheets;
/// the empty key leaves it for code to fill.
/// </summary>
public static partial class Kit
{
    private const float FrameMargin = 58;
    private const float RibbonHeight = 92;

    /// <summary>A framed window as large as its rows, with a title ribbon and, given <paramref name="onClose"/>, a close button.</summary>
    public static DialogFrame Dialog(string? title, Action? onClose, IEnumerable<Node?> rows, float minWidth = 600, float spacing = 18)
    {
        var body = Layout.Of("Dialog", new Layout
        {
            Columns = 1,
            Spacing = new Vector2(spacing),
            Padding = new Insets(FrameMargin, title is null ? FrameMargin : FrameMargin + 26, FrameMargin, FrameMargin - 4),
            MinSize = new Vector2(minWidth, 0),
        }, rows).Solid().Having(new Image { Sprite = "UI/Panel/Frame" });

        var ribbon = title is null ? null : Ribbon(title, Math.Clamp(body.Size.X - 150, 360, 620)).Unarranged().At(Anchors.Top, 0, -20);
        var close = onClose is null ? null : IconButton("UI/Glyph/Close", Tone.Berry, onClose, 72).Named("Close").Unarranged().At(Anchors.TopRight, -30, -30);
        return body.With(ribbon, close).Add(new DialogFrame(ribbon?.GetInChildren<Label>(), close));
    }

    public static Node Ribbon(string key, float width) =>
        Image.Create("UI/Panel/Ribbon", width, RibbonHeight).With(Text(key, Lettering.Outlined(38, Tone.Sky), width - 104, 56).At(0, 11));

    /// <summary>Cream in a berry frame.</summary>
    public static Node Panel(float width, float height, params IEnumerable<Node?> children) => Surface("Frame", width, height, children).Solid();

    /// <summary>A hollow in a panel.</summary>
    public static Node Well(float width, float height, params IEnumerable<Node?> children) => Surface("Well", width, height, children);

    /// <summary>A raised tile on a panel.</summary>
    public static Node Card(float width, float height, params IEnumerable<Node?> children) => Surface("Card", width, height, children);

    /// <summary>A dark pill on which white text reads over scenery.</summary>
    public static Node Shade(float width, float height, params IEnumerable<Node?> children) => Surface("Shade", width, height, children);

    public static Node Row(IEnumerable<Node?> children, float spacing = 20) => Layout.Row(spacing, children);

    public static Node Column(IEnumerable<Node?> children, float spacing = 12) => Layout.Column(spacing, children);

    /// <summary>An empty box in which children are placed by hand.</summary>
    public static Node Box(float width, float height, params IEnumerable<Node?> children) => new Node("Box").Sized(width, height).With(children);

    public static Image Picture(Sprite? sprite, float? width = null, float? height = null) => Image.Create(sprite, width, height);

    private static Node Surface(string name, float width, float height, IEnumerable<Node?> children) =>
        Image.Create($"UI/Panel/{name}", width, height).Named(name).With(children);
}
