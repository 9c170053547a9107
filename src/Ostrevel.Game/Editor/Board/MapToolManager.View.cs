/*
 * Builds the editor's screen and holds the parts of it that change later. BuildView sets out the
 * menus and the board panel, and BuildBoardPanel fills the toggle, image and label fields, which
 * are null until then, so it has to run before RefreshBoard, Reset or SetMessageLog. After that,
 * RefreshBoard calls ShowBrush to bring the brush display up to date.
 */
namespace Ostrevel.Game.Editor;

public sealed partial class MapToolManager
{
    /// <summary>
    /// Nine cells of 50 make 450, which leaves 25 on either side of the 500 wide panel for the
    /// rulers.
    /// </summary>
    private const float BoardSide = MapToolSlot.Pitch * MapData.MaxWidth;
    private const float BoardPanelWidth = 500;
    private const float PanelHeight = 650;

    private readonly List<Toggle> layerToggles = [];
    private Toggle ToggleDirectionLayer = null!;
    private Toggle ToggleRescueBearLayer = null!;
    private Image ImageSelectedItemInfo = null!;
    private Label TextSelectedItemInfo = null!;
    private Label TextMessageLog = null!;
    private Label TextStatus = null!;

    public MapToolTopMenu topMenu { get; } = new();

    public MapToolOptionMenu optionMenu { get; } = new();

    public UnsavedChanges unsavedChanges { get; } = new();

    public TestPlayReport testPlayReport { get; } = new();

    public MapToolModeParamMenu modeParamMenu { get; } = new();

    public MapToolMainMenuMode mainMenuMode { get; } = new();

    public MapToolMainMenuCollect mainMenuCollect { get; } = new();

    public MapToolMainMenuDrop mainMenuDrop { get; } = new();

    public MapToolGeneratorMenu generatorMenu { get; } = new();

    public MapToolGeneratorSpecialMenu generatorSpecialMenu { get; } = new();

    public MapToolMainMenuSlotSubMenuMoving slotMovingMenu { get; } = new();

    public MapToolMainMenuSlotSubMenuRotation slotRotationMenu { get; } = new();

    public MovingOverlay movingOverlay { get; } = new();

    public RotationOverlay rotationOverlay { get; } = new();

    /// <summary>Builds the whole editor on the manager's canvas.</summary>
    public void BuildView() => Node.With(
        Fill.Create(ToolKit.Back).Filling(),
        topMenu.Build().At(Anchors.Top, 0, -31),
        new MapToolMainMenu().Build(PanelHeight).At(-351, -29),
        BuildBoardPanel().At(188, -29),
        modeParamMenu.Build().At(539, 146),
        optionMenu.Build().At(539, -183));

    private Node BuildBoardPanel()
    {
        // Each cell's node gets its own CellPointer, which turns presses and hovering into strokes
        // on that slot.
        var board = Kit.Box(BoardSide, BoardSide, [.. SlotsInfo.Select(slot => slot.objParent.Having(new CellPointer(this, slot))), .. Rulers()]);
        board.With(movingOverlay.Build().Ordered(5), rotationOverlay.Build().Ordered(5));
        // The last two toggles bind SetActive to the node that the overlay has at this moment; a
        // node put in its place later would not follow the toggle.
        var layers = ToolKit.Row(
            ToolKit.Heading("Layers", 56),
            ToggleDirectionLayer = LayerToggle("Directions", _ => RefreshBoard()),
            ToggleRescueBearLayer = LayerToggle("Figures", _ => RefreshBoard()),
            movingOverlay.Layer = LayerToggle("Moves", movingOverlay.Node.SetActive),
            rotationOverlay.Layer = LayerToggle("Turns", rotationOverlay.Node.SetActive));

        return ToolKit.Plate(ToolKit.Surface, BoardPanelWidth, PanelHeight).With(
            ToolKit.Plate(ToolKit.Sunken, 48, 48).At(Anchors.TopLeft, 34, -34).With(ImageSelectedItemInfo = Image.Create(null, 42)),
            ToolKit.Heading("Brush", 420).At(Anchors.Top, 28, -22),
            (TextSelectedItemInfo = ToolKit.Text("", 420)).At(Anchors.Top, 28, -43),
            board.At(8, 30),
            layers.At(Anchors.Bottom, 0, 84),
            (TextMessageLog = ToolKit.Text("", 480, size: 16)).At(Anchors.Bottom, 0, 46),
            (TextStatus = ToolKit.Heading("", 480)).At(Anchors.Bottom, 0, 20),
            testPlayReport.Build().Ordered(10).At(Anchors.Top, 0, -33));
    }

    /// <summary>
    /// Places are in cell units, so the numbers sit just outside row 0 and column 0: -0.8 becomes
    /// (-0.8 - 4) · 50 = -240 from the centre, beyond the board's edge at -225.
    /// </summary>
    private static IEnumerable<Node> Rulers() => Enumerable.Range(0, MapData.MaxWidth).SelectMany(i => new[] { (i, -0.75f), (-0.8f, (float)i) }
        .Select(place => ToolKit.Text($"{i}", 16, TextAlign.Center, 12).Faded(0.5f).At(MapToolSlot.PlaceOf(place.Item1, place.Item2)).Node));

    private Toggle LayerToggle(string name, Action<bool> onChange)
    {
        var toggle = ToolKit.Toggle(name, 98, onChange);
        // Set without calling onChange, which would reach RefreshBoard and ShowBrush before
        // BuildBoardPanel has made the brush image and label.
        toggle.SetSilently(true);
        // ResetCurrentBoardData switches on every toggle in this list.
        layerToggles.Add(toggle);
        return toggle;
    }

    private void ShowBrush()
    {
        // The picture is found by the key without the L, while the name below uses the full key,
        // so a locked direction shares its picture and is told apart by colour and name.
        ImageSelectedItemInfo.Sprite = BrushPictures.Find(SelectedItem);
        ImageSelectedItemInfo.Color = IsLockedDirection || WaitingRail is not null ? ToolKit.Alert : Color.White;
        TextSelectedItemInfo.Text = WaitingRail is not null ? "Now click the rail's next cell"
            : SelectedSpriteKey == "" ? "None. The right button clears a cell."
            : BrushNames.Of(SelectedSpriteKey);
    }
}
