namespace Ostrevel.Game.Editor;

/// <summary>A pressable square with the picture of a key. It tells the editor's status line its name while the pointer is on it.</summary>
public sealed class PictureTile(Action<PictureTile> onClick) : Button
{
    public const float Side = 48;

    private Fill frame = null!;
    private Image picture = null!;
    private string shownKey = "";

    public string Key => Node.Name;

    public bool IsMarked
    {
        set => frame.Color = value ? Color.White : Color.Clear;
    }

    public static PictureTile Create(string key, Action<PictureTile> onClick, float side = Side) =>
        new Node(key).Sized(side, side).Add(new PictureTile(onClick));

    /// <summary>Shows another key's picture; a key without one leaves the tile blank.</summary>
    public void Show(string key, bool isDim = false)
    {
        (shownKey, picture.Sprite) = (key, BrushPictures.Find(key));
        picture.Color = Color.White.WithAlpha(isDim ? OddsTable.UnusedAlpha : 1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        var back = Fill.Create(ToolKit.Raised, ToolKit.Corner).Filling(1, 1);
        Node.With(frame = Fill.Create(Color.Clear, ToolKit.Corner + 2).Filling(-2, -2), back, picture = Image.Create(null).Filling(4, 4));
        Show(Key);
        if (Key is ['R', 'B', var width, var height])
            Node.With(Label.Create($"{width}×{height}", Lettering.Outlined(13) with { OutlineColor = ToolKit.Sunken }, Side, 20).At(Anchors.Bottom, 0, 9));
        StateChanged += state =>
        {
            back.Color = state == ControlState.Normal ? ToolKit.Raised : Color.Lerp(ToolKit.Raised, Color.White, 0.2f);
            MapToolManager.Existing?.Describe(state == ControlState.Normal ? "" : BrushNames.Of(shownKey));
        };
    }

    protected override void Activate() => onClick(this);
}
